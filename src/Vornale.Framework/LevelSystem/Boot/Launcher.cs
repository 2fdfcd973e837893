/*
 * Runs the start-up as one chain of awaited steps, begun when the component starts: locator,
 * settings database, essentials, services, boot scenes. Each step relies on the one before it. A
 * missing locator, a failed database, a missing levels service or a failed scene load ends in
 * App.GiveUp, whereas an essential that fails to load is logged and passed over.
 */
using Vornale.Services;
using Vornale.Utils.Logging;

namespace Vornale.LevelSystem.Boot;

/// <summary>Brings the game up: the service locator, the other essentials, the services, and then the boot scenes.</summary>
public sealed class Launcher : Component
{
    [Authored]
    private AssetReference<ObjectTemplate> serviceLocatorTemplateReference = new();

    [Authored]
    private List<AssetReference<ObjectTemplate>> otherEssentialTemplates = [];

    [Authored]
    private SceneGroup? bootSceneGroup;

    public async Task LoadServicesAndBootAsync()
    {
        ServiceLocator.ForgetWorld();
        if (await InstantiateLocator() is null)
        {
            App.GiveUp();
            return;
        }

        // Waits for either outcome, since waiting for success alone would never end after a
        // failure.
        await MainLoop.Until(() => ServiceLocator.IsDatabaseLoaded || ServiceLocator.HasDatabaseFailed);
        if (!ServiceLocator.IsDatabaseLoaded)
        {
            VorDebug.LogError("The game cannot start without the settings database of its services.");
            App.GiveUp();
            return;
        }

        await InstantiateEssentials();
        // After a restart this is the first boot's locator: the new one has given way to it.
        ServiceLocator.Instance?.InitializeServices();
        // Holds the boot scenes back until the essential services are ready; LoadBootScenesAsync
        // needs the levels service.
        await MainLoop.Until(() => ServiceLocator.IsEssentialServicesInitialized);
        await LoadBootScenesAsync();
    }

    public async Task LoadBootScenesAsync()
    {
        if (Levels.Service is not { } levels)
        {
            VorDebug.LogError("LevelsService not found in ServiceLocator.");
            App.GiveUp();
            return;
        }

        if (await levels.Load(bootSceneGroup) is { Stage: LoadingStage.Failed })
            App.GiveUp();
    }

    protected override void WhenStarted() => LoadServicesAndBootAsync().Forget(this);

    private async Task<ServiceLocator?> InstantiateLocator()
    {
        var handle = await serviceLocatorTemplateReference.LoadAsync();
        if (!handle.Succeeded)
        {
            Log.Error(handle.Error);
            VorDebug.LogError("Failed to load ServiceLocator template from the asset catalog.");
        }

        // A failed load has no asset, so the result is null and the caller gives up. The reference
        // is released after the instance is made, and also on failure.
        var locator = handle.Asset?.Instantiate<ServiceLocator>();
        serviceLocatorTemplateReference.Release();
        return locator;
    }

    private async Task InstantiateEssentials()
    {
        // Every load is requested before the first is awaited, so they can overlap. Instances are
        // made only once all have ended, in the authored order whichever finished first.
        var requests = otherEssentialTemplates.ConvertAll(reference => reference.LoadAsync());
        List<AssetHandle<ObjectTemplate>> handles = [];
        foreach (var request in requests)
            handles.Add(await request);

        foreach (var (index, handle) in handles.Index())
        {
            if (handle.Succeeded)
            {
                handle.Asset.Instantiate();
            }
            else
            {
                Log.Error(handle.Error);
                VorDebug.LogError($"Failed to load essential template at index {index} from the asset catalog.");
            }
        }
        // Waits until the loop is over, because the templates are needed up to their
        // instantiation.
        otherEssentialTemplates.ForEach(reference => reference.Release());
    }
}
