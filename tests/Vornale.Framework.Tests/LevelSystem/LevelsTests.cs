/*
 * Tests loading groups of scenes through the Levels service. The constructor adds small scenes and
 * starts the service; Group writes a group file and loads it as an asset; Finish runs a task to
 * its end. Record collects messages as they are sent, so it has to be called before the load it
 * watches. Results are then compared with Scenes.Loaded, whose order is the order in which the
 * scenes were loaded.
 */
using Vornale.LevelSystem;

namespace Vornale.Framework.Tests.LevelSystem;

public sealed class LevelsTests : FrameworkTest
{
    public LevelsTests()
    {
        foreach (var name in new[] { "a", "b", "c", "d", "curtain" })
            AddContent($"{name}.scene.yaml", "objects: [{ name: Thing }]");
        // This scene exists but refers to a missing template, so it fails while loading. A scene
        // that was not added at all fails earlier, when loading is meant to start.
        AddContent("broken.scene.yaml", "objects: [{ template: nowhere }]");
        StartServices(new LevelsServiceSettings());
    }

    private static Levels Levels => Levels.Service!;

    private static IEnumerable<string> Loaded => Scenes.Loaded.Select(scene => scene.Key);

    [Fact]
    public void A_group_reports_each_step_and_stage()
    {
        var shares = Record<SceneLoadProgressMessage, double>(m => Math.Round(m.LoadingProgress.Progress, 2));
        var stages = Record<SceneLoadStageChangedMessage, string>(m => $"{m.CurrentStage}");
        var ends = Record<SceneLoadCompletedMessage, (bool, int)>(m => (m.IsGroup, m.SceneCount));

        var result = Finish(Levels.Load(Group("a, b, { sceneName: c, sceneType: Active }, d")));

        // Loading the scenes covers the span from 0.2 to 0.8, shared equally: with four scenes
        // each adds 0.15, giving 0.35, 0.5, 0.65 and 0.8.
        Assert.Equal([0, 0.1, 0.2, 0.35, 0.5, 0.65, 0.8, 0.9, 1], shares);
        Assert.Equal(["Started", "UnloadingOldScenes", "LoadingNewScenes", "TargetScenesLoaded", "Completed"], stages);
        Assert.Equal([(true, 4)], ends);
        Assert.Same(Levels.CurrentProgress, result);
        Assert.Equal(["a", "b", "c", "d"], Loaded);
        // The scene marked Active wins, although d is loaded after it.
        Assert.Equal("c", Scenes.Active.Key);
    }

    [Theory]
    [InlineData("broken", "Failed to load catalog scene: broken")]
    [InlineData("{ sceneName: absent }", "Failed to start loading scene: absent")]
    public void A_failed_scene_ends_its_group_and_frees_the_loader(string scene, string reason)
    {
        var errors = Record<SceneLoadErrorMessage, string>(m => m.ErrorMessage);

        Assert.Equal(LoadingStage.Failed, Finish(Levels.Load(Group($"a, {scene}, c"))).Stage);

        ExpectError($"[Levels] Error loading scene group: {reason}");
        if (scene == "broken")
            ExpectError("broken.scene.yaml:1");
        Assert.Equal([reason], errors);
        // What was loaded before the failure stays, and the scene after it is not tried. The next
        // load then has to succeed, which it could not if the failed one still held the loader.
        Assert.Equal(["a"], Loaded);
        Assert.Equal(LoadingStage.Completed, Finish(Levels.Load(Group("c"))).Stage);
    }

    [Fact]
    public void A_busy_loader_refuses_and_can_be_waited_for()
    {
        // Deliberately not awaited: the minimum duration keeps the loader busy for three seconds
        // while the calls below run into it.
        var first = Levels.Load(Group("a"), new() { MinimumLoadingDuration = 3f });

        Assert.Equal(LoadingStage.Failed, Finish(Levels.Load(Group("b"))).Stage);
        ExpectWarning("already in progress");
        Assert.Throws<TimeoutException>(() => Finish(Levels.IsAvailableToLoad(2f)));
        ExpectError("Timeout waiting for loading operation to complete after 2s");
        // Two seconds in, the scene itself is loaded and only the minimum duration holds the
        // operation open.
        Assert.Equal(LoadingStage.TargetScenesLoaded, Levels.CurrentProgress.Stage);

        Finish(Levels.IsAvailableToLoad(30f));
        Assert.True(first.IsCompleted);
        // Neither the refused load nor the wait that timed out may lengthen the first load, which
        // still ends just after its three seconds.
        Assert.InRange(Time.Now, 3f, 3.2f);
    }

    [Fact]
    public void A_loading_scene_comes_first_once_and_goes_last()
    {
        const string curtain = "{ sceneName: curtain, sceneType: Loading }";
        Finish(
            Levels.Load(
                Group($"a, {{ sceneName: b, sceneType: Persistent }}, {curtain}"),
                new() { LoadingSceneAutoUnloads = false }
            )
        );
        // The curtain is listed last but loaded first, and it is still there because automatic
        // unloading is off.
        Assert.Equal(["curtain", "a", "b"], Loaded);
        var unloaded = Record<SceneUnloadedMessage, string>(m => m.SceneID);

        Finish(Levels.Load(Group($"c, {curtain}")));

        // The second load removes a, keeps the persistent b, and reuses the curtain already
        // present. With automatic unloading back at its default, the curtain goes after a.
        Assert.Equal(["a", "curtain"], unloaded);
        Assert.Equal(["b", "c"], Loaded);
    }

    [Fact]
    public void A_tracked_scene_that_has_gone_is_loaded_again()
    {
        var group = Group("a");
        Finish(Levels.Load(group));
        // Unloads the scene directly, past the Levels service, whose own record of it is then out
        // of date.
        Finish(SceneLoader.UnloadAsync("a"));

        Finish(Levels.Load(group, new() { UnloadCurrentScenes = false }));

        Assert.Equal(["a"], Loaded);
        // One entry, not two: the stale record may not remain beside the new one.
        Assert.Single(Levels.LoadedScenes);
    }

    [Fact]
    public void Groups_merge_by_priority_and_load_each_scene_once()
    {
        // The lower priority number goes first, so early gives b and a, and late adds only c. The
        // extra scenes repeat b, hold a null and add d, which leaves b, a, c, d.
        var (late, early) = (Group("c, a"), Group("b, a"));
        var counts = Record<SceneLoadStartedMessage, int>(m => m.SceneCount);

        Finish(
            Levels.LoadMultiple([(late, 5), (null, 0), (early, 1)], [early.Scenes[0], null, Group("d").Scenes[0]], null)
        );

        Assert.Equal(["b", "a", "c", "d"], Loaded);
        // The announced count is not the number of distinct scenes, of which four are loaded.
        Assert.Equal([5], counts);
    }

    [Fact]
    public void Nothing_to_load_or_unload_changes_nothing()
    {
        var unloaded = Record<SceneUnloadedMessage, string>(m => m.SceneID);
        Task<LoadingProgress>[] refused = [Levels.Load(null), Levels.LoadMultiple(null), Levels.LoadMultiple([])];
        Finish(Levels.Unload(Group("a").Scenes[0]));

        Assert.All(refused, load => Assert.Equal(LoadingStage.Failed, Finish(load).Stage));
        ExpectError("Cannot load null or empty scene group.");
        ExpectError("Cannot load null group list.");
        ExpectError("No valid scenes to load in any group.");
        Assert.Empty(unloaded);
    }

    /// <summary>
    /// Takes the inside of a YAML list, where an entry is either a bare scene name or a mapping
    /// with a type. The key is numbered by the groups that already exist, so several groups in one
    /// test do not collide.
    /// </summary>
    private SceneGroup Group(string scenes)
    {
        var key = $"group-{AssetCatalog.All<SceneGroup>().Count}";
        AddContent($"{key}.group.yaml", $"sceneGroup: {{ sceneReferences: [{scenes}] }}");
        return AssetCatalog.Load<SceneGroup>(key);
    }
}
