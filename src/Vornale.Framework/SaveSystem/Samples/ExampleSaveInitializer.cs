/*
 * Creates a record and hands it to the save service when the component is created, stopping with
 * an error in the log if there is no service.
 */
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Samples;

/// <summary>Shows how a game registers its record.</summary>
public sealed class ExampleSaveInitializer : Component
{
    private bool isInitialized;

    protected override void WhenCreated()
    {
        if (isInitialized)
        {
            VorDebug.LogWarning("[ExampleSaveInitializer] Save system already initialized!");
            return;
        }
        if (Saves.Service is not { } saves)
        {
            VorDebug.LogError("[ExampleSaveInitializer] Saves service not found!");
            return;
        }

        var data = new ExampleSaveData();
        saves.RegisterAndLoad(data);
        // Set only after registration has returned, so a call that found no service does not block
        // a later one.
        isInitialized = true;
        if (saves.PrintLogs)
            VorDebug.Log(
                $"[ExampleSaveInitializer] Save system initialized. Level: {data.CurrentLevel}, Coins: {data.TotalCoins}"
            );
    }
}
