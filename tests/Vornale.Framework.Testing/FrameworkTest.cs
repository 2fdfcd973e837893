using Vornale.Engine.Content.Checking;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Strategies;
using Vornale.Services;

namespace Vornale.Framework.Testing;

/// <summary>An engine test that can bring up a service locator, and overhear the message bus.</summary>
public abstract class FrameworkTest : EngineTest
{
    /// <summary>
    /// Starts the bus and then the service of each of the settings, in the order given:
    /// <c>StartServices(new PoolServiceSettings { OptimalPoolSize = 2 })</c>.
    /// </summary>
    protected static ServiceLocator StartServices(params BaseServiceSettings[] settings)
    {
        List<BaseServiceSettings> all = settings.Any(each => each is MessagesServiceSettings)
            ? [.. settings]
            : [new MessagesServiceSettings(), .. settings];
        foreach (var (index, each) in all.Index())
            each.Priority = index * 10;
        return ServiceLocator.Create(new() { Settings = all }, all.Select(ServiceFor));
    }

    /// <summary>Settings for a save service that stores through <paramref name="strategy"/>.</summary>
    protected static SavesServiceSettings SavesThrough(BaseSaveStrategy strategy, bool printLogs = false) =>
        new() { SaveStrategies = [new(strategy, [App.Device.Platform])], PrintLogs = printLogs };

    /// <summary>The item of that id under <c>items/</c>.</summary>
    protected static Item ItemOf(string id) => AssetCatalog.Load<Item>($"items/{id}");

    /// <summary>From now on, notes what <paramref name="read"/> takes from each message of a class.</summary>
    protected static List<TValue> Record<T, TValue>(Func<T, TValue> read)
        where T : BaseMessage
    {
        List<TValue> heard = [];
        Messages.Subscribe<T>(message => heard.Add(read(message)));
        return heard;
    }

    /// <summary>Runs the content check, which must report one mistake for each text, in order, and no other.</summary>
    protected static void ExpectMistakes(params string[] texts) =>
        Assert.Collection(
            ContentChecker.Run(),
            Array.ConvertAll<string, Action<ContentError>>(
                texts,
                text => found => Assert.Contains(text, found.ToString())
            )
        );

    private static Type ServiceFor(BaseServiceSettings settings) =>
        settings
            .GetType()
            .Assembly.GetTypes()
            .Single(type =>
                !type.IsAbstract
                && type.IsAssignableTo(typeof(BaseService))
                && ServiceSettingsAttribute.SettingsTypeOf(type) == settings.GetType()
            );
}
