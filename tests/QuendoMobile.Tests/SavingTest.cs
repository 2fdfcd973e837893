using QuendoMobile.Core.Saving;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Strategies;
using Vornale.Services;

namespace QuendoMobile.Tests;

/// <summary>A test of something that is saved. The files lie in the test's own folder, and outlast a reboot.</summary>
public abstract class SavingTest : FrameworkTest
{
    protected static Saves Saves => Saves.Service!;

    /// <summary>Starts the save service and the given others, and loads the game's records.</summary>
    protected static QuendoSaveData StartWithSaves(params BaseServiceSettings[] others)
    {
        StartServices([SavesThrough(new JsonSaveStrategy()), .. others]);
        Spawn<QuendoSaveInitializer>();
        return Saves.GetSaveData<QuendoSaveData>()!;
    }
}
