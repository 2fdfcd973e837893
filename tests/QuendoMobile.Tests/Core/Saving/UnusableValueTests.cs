using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Saving;
using Vornale.SaveSystem;
using Vornale.Services;

namespace QuendoMobile.Tests.Core.Saving;

/// <summary>
/// A save file whose values all fit their fields, one of which the object that restores it cannot use, read by the
/// game's own services and restored by its own content.
/// </summary>
public sealed class UnusableValueTests : FrameworkTest
{
    public UnusableValueTests()
    {
        UseGameContent();
        // The one story whose missions all stand in the scene of missions that is loaded, where the rest lie elsewhere.
        AddContent(
            "story/missions.service.yaml",
            "type: MissionsServiceSettings\npriority: 90\nmissionsDatabase: { storyAssets: [story/wool] }"
        );
    }

    private string MainPath => Path.Combine(DataFolder, "SaveGame.json");

    /// <summary>Each row is a save, the scenes or the template that restore it, and the note that names what was cut.</summary>
    [Theory]
    [InlineData(
        """{"ChickensData":[{"ChickenId":"vale-chickens","TotalChickenCount":4,"UnlockedNestIndices":[0,9]}]}""",
        "world/pastures world/clover-vale/biome1-herds",
        "ChickensData[0].UnlockedNestIndices[1]: left out 9"
    )]
    [InlineData(
        """{"MissionStoriesData":[{"StoryId":"wool","CurrentMissionIndex":99,"WasStarted":true}]}""",
        "",
        "MissionStoriesData[0].CurrentMissionIndex: 99 became 6"
    )]
    [InlineData(
        """{"BoatsData":[{"BoatId":"boat","FishingUpgradeLevel":7}]}""",
        "fishing/boat",
        "BoatsData[0].FishingUpgradeLevel: left out 7"
    )]
    public void A_value_that_its_object_cannot_use_cuts_the_save_down_and_the_player_is_told_once(
        string save,
        string restorer,
        string note
    )
    {
        Launch(save, restorer);
        ExpectWarning(note);
        Assert.Equal(new SaveNotice(SaveNoticeKind.CutDown, MainPath), Saves.Service!.TakeNotice());
        Assert.Null(Saves.Service.TakeNotice());

        // A value that did not fit its field has had the player told as the file was read, before anything restored.
        Reboot();
        Launch(
            save.Replace("}]}", """}],"CurrentAreaId":7}"""),
            restorer,
            whileRead: () => Assert.Equal(SaveNoticeKind.CutDown, Saves.Service!.TakeNotice()?.Kind)
        );
        ExpectWarning(note);
        Assert.Null(Saves.Service!.TakeNotice());
    }

    /// <summary>Starts the services on the save file, and has the stories and the restorer start.</summary>
    /// <param name="whileRead">Runs once the file has been read, before anything has restored its entry.</param>
    private void Launch(string save, string restorer, Action? whileRead = null)
    {
        foreach (var file in Directory.GetFiles(DataFolder))
            File.Delete(file);
        File.WriteAllText(MainPath, save);
        AssetCatalog.Load<ObjectTemplate>("boot/services").Instantiate();
        RunUntil(() => ServiceLocator.IsEssentialServicesInitialized);
        Spawn<QuendoSaveInitializer>();
        whileRead?.Invoke();

        Spawn<QuendoSaveMissions>();
        SceneLoader.Load("story/missions");
        foreach (var each in restorer.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (AssetCatalog.Find<ObjectTemplate>(each) is { } template)
                template.Instantiate();
            else
                SceneLoader.Load(each);
        }
        RunUntil(() => Missions.Service is { RuntimeMissionsInitialized: true });
        RunFrames(2);
    }
}
