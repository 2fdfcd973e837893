/*
 * Presses the options that the profiling cheat puts on the debug panel and checks what they do to
 * renderers, objects, canvases and scenes, and what they log. The constructor spawns the cheat and
 * runs frames, so its options are there before a test calls Press. Destroyed objects and scene
 * loads need further frames, which is why tests run some between a press and its check. Render
 * scale, name matching and screen coverage are tested directly on static methods.
 */
using QuendoMobile.Cheats.Profiling;
using Vornale.DebugOptions;
using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering;
using Vornale.Engine.UI;
using Vornale.LevelSystem;

namespace QuendoMobile.Tests.Cheats;

public sealed class FpsProfillingCheatTests : FrameworkTest
{
    private readonly FpsProfillingCheat cheat;

    public FpsProfillingCheatTests()
    {
        cheat = Spawn<FpsProfillingCheat>();
        RunFrames();
    }

    /// <summary>
    /// The values fit a tenth being taken off first and the rest rounded to tenths, halves to the
    /// even one: 0.75 leaves 0.65 and gives 0.6, while 0.85 leaves 0.75 and gives 0.8. From 0.12
    /// only 0.02 is left, which rounds to zero and so wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.9f)]
    [InlineData(0.2f, 0.1f)]
    [InlineData(0.1f, 1.0f)]
    [InlineData(0.75f, 0.6f)]
    [InlineData(0.85f, 0.8f)]
    [InlineData(0.12f, 1.0f)]
    [InlineData(2.0f, 1.9f)]
    public void The_render_scale_steps_down_a_tenth_with_halves_to_the_even_one_and_wraps_to_full(
        float from,
        float to
    ) => Assert.Equal(to, FpsProfillingCheat.NextRenderScale(from), 0.0001f);

    /// <summary>
    /// Case, a clone suffix, and spaces for underscores make no difference, but the whole name must
    /// match: a further "_2" or a missing part is another object.
    /// </summary>
    [Theory]
    [InlineData("PRF_Puddle_Visual", true)]
    [InlineData("PRF_Puddle_Visual (Clone)", true)]
    [InlineData("prf puddle visual", true)]
    [InlineData("PRF_Puddle_Visual_2", false)]
    [InlineData("PRF_Puddle", false)]
    public void A_name_matches_itself_however_written_and_its_copies(string candidate, bool matches) =>
        Assert.Equal(matches, ProfilingSearch.IsNameOrClone(candidate, "PRF_Puddle_Visual"));

    [Fact]
    public void A_switch_pressed_twice_brings_back_only_what_it_turned_off()
    {
        var (shown, hidden, destroyed) = (Drawn("Shown"), Drawn("Hidden"), Drawn("Destroyed"));
        // Turned off before the first press, so the cheat must neither count it nor turn it on
        // later.
        hidden.Enabled = false;

        Press("Toggle Mesh Renderers");
        Assert.False(shown.Enabled);
        // Of the two renderers turned off, one is gone before the second press, so the log says 2
        // disabled but 1 re-enabled. The cheat must get past the dead one and still empty its
        // list.
        destroyed.SceneObject.Destroy();
        RunFrames();
        Press("Toggle Mesh Renderers");

        Assert.True(shown.Enabled);
        Assert.False(hidden.Enabled);
        Assert.Contains(Logged, entry => entry.Text == "[FpsProfilling] mesh renderers disabled: 2");
        Assert.Contains(Logged, entry => entry.Text == "[FpsProfilling] mesh renderers re-enabled: 1");
        Assert.Empty(cheat.RenderersDisabledByCheat);
    }

    [Fact]
    public void The_second_regions_switches_leave_other_scenes_and_objects_already_off_alone()
    {
        var dunes = Scenes.Create("Biome_2 Lagoon");
        // The numbered copy must be switched too, while the idle one, already off before the first
        // press, must still be off after the second.
        var (plants, idle) = (new SceneObject("Aquatic_Plants_Lagoon (1)"), new SceneObject("Aquatic_Plants_Lagoon"));
        dunes.Adopt(plants, idle);
        idle.SetActive(false);
        // Bears the same name in a scene of another region, so only the scene can tell it apart.
        var elsewhere = new SceneObject("Aquatic_Plants_Lagoon");
        Scenes.Create("Biome1 Brook").Adopt(elsewhere);

        Press("Toggle Aquatic Plants Objects");
        Assert.False(plants.IsActive);
        Assert.True(elsewhere.IsActive);
        Press("Toggle Aquatic Plants Objects");

        Assert.True(plants.IsActive);
        Assert.False(idle.IsActive);
    }

    [Fact]
    public void Toggling_the_interface_spares_the_debug_panels_own_canvases()
    {
        var hud = Spawn<Canvas>();
        // The panel is known by the name of its root object, and its canvas sits on a child, so
        // the cheat has to look at a canvas's parents to spare it.
        var panel = new SceneObject(DebugPanel.RootName);
        var panelCanvas = new SceneObject("Options", panel.Transform).AddComponent<Canvas>();

        Press("Toggle UI");

        Assert.False(hud.Enabled);
        Assert.True(panelCanvas.Enabled);
    }

    [Fact]
    public void A_report_replaces_its_destroy_option_and_the_option_destroys_what_it_counted()
    {
        var broken = Drawn("Two materials for one part");
        // Drawn gives a mesh of one part, so a second material has nothing to cover. The other
        // renderer keeps its materials and must not be counted.
        broken.Materials = [Material.Default, Material.Default];
        Drawn("Sound");

        Press("Log Corrupted Renderers");
        // The second report would leave two destroy options if it did not take the first one away.
        Press("Log Corrupted Renderers");
        Assert.Single(cheat.Options, option => option.Name.StartsWith("Destroy Corrupted", StringComparison.Ordinal));
        Press("Destroy Corrupted Renderers (1)");
        RunFrames();

        Assert.False(broken.IsAlive);
        Assert.Contains(Logged, entry => entry.Text == "[FpsProfilling] Destroyed 1 corrupted renderers.");
        Assert.Contains("offenders: 1", File.ReadAllText(Path.Combine(DataFolder, ProfilingLog.FileName)));
    }

    [Fact]
    public void A_box_behind_the_camera_covers_nothing_and_one_around_it_covers_the_screen()
    {
        var camera = Spawn<Camera>();

        // The camera stands at the origin and looks along positive Z, so a box at -10 is behind
        // it. The next box lies 4 to 6 ahead and reaches 50 to each side, which fills the view.
        Assert.Equal(0f, ProfilingReports.EstimateScreenCoverage(camera, Bounds.Around(new(0, 0, -10), Vector3.One)));
        Assert.Equal(
            1f,
            ProfilingReports.EstimateScreenCoverage(camera, Bounds.Around(new(0, 0, 5), new(100, 100, 2)))
        );
        var small = ProfilingReports.EstimateScreenCoverage(camera, Bounds.Around(new(0, 0, 20), Vector3.One));
        Assert.InRange(small, 0.0001f, 0.05f);
    }

    [Fact]
    public void A_scene_counts_as_unloaded_only_once_it_has_gone_and_as_loaded_only_once_it_is_back()
    {
        foreach (var name in new[] { "lost", "kept", "slow" })
            AddContent($"{name}.scene.yaml", "objects: [{ name: Thing }]");
        AddContent("both.group.yaml", "sceneGroup: { sceneReferences: [{ sceneName: lost }, kept] }");
        AddContent("slow.group.yaml", "sceneGroup: { sceneReferences: [slow] }");
        StartServices(new LevelsServiceSettings());
        var levels = Levels.Service!;
        Finish(levels.Load(AssetCatalog.Load<SceneGroup>("both")));
        // Gone behind the loader's back, so that the loader's own unload of it fails.
        Finish(SceneLoader.UnloadAsync("lost"));

        Press("Scan Scenes");
        Press("Unload lost");
        Press("Unload kept");
        // Both unloads are asked for, but that of the lost scene fails, so only the kept one may
        // be listed as unloaded.
        RunFrames(3);
        ExpectError("Error unloading scene");
        Assert.Equal(["kept"], cheat.UnloadedScenes.Select(scene => scene.SceneName));

        // The minimum duration holds this load open for two seconds, so that the next press meets
        // a load in progress.
        var busy = levels.Load(
            AssetCatalog.Load<SceneGroup>("slow"),
            new() { MinimumLoadingDuration = 2f, UnloadCurrentScenes = false }
        );
        Press("Load kept");
        RunFrames(3);
        ExpectWarning("already in progress");
        // The refused load leaves the scene on the list, so that it can be asked for again once
        // the other load is done.
        Assert.Single(cheat.UnloadedScenes);
        Finish(busy);
        Press("Load kept");
        RunUntil(() => cheat.UnloadedScenes.Count == 0);

        Assert.Contains(DebugPanel.Options, option => option.Name == "Unload kept");
        Assert.DoesNotContain(DebugPanel.Options, option => option.Name.StartsWith("Load ", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_the_cheat_takes_every_option_it_added_off_the_panel()
    {
        // Reports can add an option after the start, and that one must go with the rest.
        Press("Log Corrupted Renderers");
        cheat.SceneObject.Destroy();
        RunFrames();

        Assert.DoesNotContain(
            DebugPanel.Options,
            option => option.Category.StartsWith("FPS Profiling", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Three vertices and one triangle are enough to make a mesh with a single part.
    /// </summary>
    private static MeshRenderer Drawn(string name) =>
        new SceneObject(name).AddComponent<MeshRenderer>(renderer =>
            renderer.Mesh = new Mesh(name, [new(), new(), new()], [0, 1, 2])
        );

    /// <summary>
    /// Single throws when no option has the name or when two do, so a press also checks that the
    /// option is there just once.
    /// </summary>
    private static void Press(string name) =>
        DebugPanel.Options.OfType<ActionOption>().Single(option => option.Name == name).Invoke();
}
