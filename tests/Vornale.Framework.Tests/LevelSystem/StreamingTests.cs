/*
 * Tests that scenes are loaded and unloaded as the player moves between areas. The constructor
 * builds the land scene, the tree of scenes per area and the two services; Boot then loads the
 * game group and its starting area, and Visit puts the player over a position and runs frames.
 * Boot has to come before Visit. The loads list collects scene names from progress messages and is
 * emptied at the end of each Boot, so it shows only what later visits caused.
 */
using Vornale.LevelSystem;
using Vornale.LevelSystem.Boot;
using Vornale.LevelSystem.Streaming;

namespace Vornale.Framework.Tests.LevelSystem;

/// <summary>
/// Four areas in a row, ten metres apart, in a sea whose open water is an area of its own. West and Mid share a scene,
/// and Far has one that cannot load.
/// </summary>
public sealed class StreamingTests : FrameworkTest
{
    /// <summary>
    /// The order fixes the ground: an area's index times ten is its position, and Visit takes the
    /// same index.
    /// </summary>
    private static readonly string[] Areas = ["west", "mid", "east", "far"];

    // From fifteen metres west of West's ground to ten east of Far's.
    private const string Sea = """
          - position: [15, 0, 0]
            components: { OpenWaterArea: { areaId: sea, raycastMask: all, size: [60, 20] } }

        """;

    private readonly Transform player;
    private readonly List<string> loads;

    public StreamingTests()
    {
        foreach (var name in Areas.Append("shared"))
            AddContent($"{name}.scene.yaml", "objects: []");
        AddContent("broken.scene.yaml", "objects: [{ template: nowhere }]");
        AddContent(
            "areas.ids.yaml",
            "type: AreaUniqueId\nassets:\n"
                + string.Concat(Areas.Append("sea").Select(id => $"  {id}: {{ id: {id}, alias: {id} }}\n"))
        );
        // Ground is called with each area and its index, and the sea is added after them in the
        // same list, so all pieces must share one indentation.
        AddContent("land.scene.yaml", "objects:\n" + string.Concat(Areas.Select(Ground)) + Sea);
        AddContent("game.group.yaml", "sceneGroup: { sceneReferences: [land] }");
        AddContent(
            "tree.asset.yaml",
            """
            type: SceneTree
            entries:
              - { area: west, mainScene: west, additionalScenes: [shared] }
              - { area: mid, mainScene: mid, additionalScenes: [shared] }
              - { area: east, mainScene: east }
              - { area: far, mainScene: broken, additionalScenes: [far] }
              - { area: sea, mainScene: shared }
            """
        );
        StartServices(
            new LevelsServiceSettings(),
            new SceneStreamingServiceSettings
            {
                SceneTree = AssetCatalog.Load<SceneTree>("tree"),
                AreaCheckInterval = 0f,
            }
        );
        player = new SceneObject("Player").Transform;
        loads = Record<SceneLoadProgressMessage, string>(m => m.LoadingProgress.CurrentSceneName);
    }

    private static IEnumerable<string> Loaded => Scenes.Loaded.Select(scene => scene.Key);

    /// <summary>
    /// The first row has a known saved area; "atlantis" is in no list, so the fallback mid is used;
    /// with nothing saved and no fallback, west is taken as the first.
    /// </summary>
    [Theory]
    [InlineData("east", "mid", "east")]
    [InlineData("atlantis", "mid", "mid")]
    [InlineData("", "null", "west")]
    public void The_game_starts_in_the_saved_area_else_the_fallback_else_the_first(
        string saved,
        string fallback,
        string expected
    )
    {
        var announced = Record<OnGameScenesLoadedMessage, string>(m => m.InitialAreaId);

        Boot(saved, fallback);

        Assert.Equal([expected], announced);
        // Only the first two scenes are compared, since an area such as west brings an additional
        // one after its main scene.
        Assert.Equal(["land", expected], Loaded.Take(2));
    }

    [Fact]
    public void Scenes_follow_the_player_and_the_groups_stay()
    {
        var changes = Record<OnPlayerAreaChangedMessage, string>(m =>
            $"{m.PreviousArea?.AreaAlias}>{m.NewArea?.AreaAlias}"
        );
        Boot();

        // West was already streamed by Boot, so entering it loads nothing, though the change of
        // area is still announced.
        Visit(0);
        Assert.Empty(loads);
        Visit(1);
        // West and Mid have the shared scene in common. It is kept rather than reloaded, which is
        // why it stands before mid.
        Assert.Equal(["land", "shared", "mid"], Loaded);
        // Position -50 lies outside every area. Leaving for nowhere is announced, but the last
        // area's scenes stay until another area is entered.
        Visit(-5);
        Assert.Equal(["land", "shared", "mid"], Loaded);
        Visit(2);
        Assert.Equal(["land", "east"], Loaded);
        Assert.Equal([">west", "west>mid", "mid>", ">east"], changes);
    }

    [Fact]
    public void Of_the_areas_entered_during_a_pass_only_the_last_is_streamed()
    {
        Boot();

        Visit(2, frames: 1);
        Visit(3, frames: 1);
        Visit(1);

        // One frame is enough to start on East but not to finish, and Far is replaced by Mid while
        // it waits. Neither broken nor far may therefore appear. Messages that name no scene are
        // filtered out.
        Assert.Equal(["east", "mid", "shared"], loads.Where(name => name != ""));
        Assert.Equal(["land", "mid", "shared"], Loaded);
    }

    [Fact]
    public void A_scene_that_failed_is_tried_again_on_the_next_visit()
    {
        Boot();

        for (var visit = 0; visit < 2; visit++)
        {
            Visit(3);
            ExpectError("broken.scene.yaml:1");
            ExpectError("Failed to load catalog scene: broken");
            // The failure of the main scene does not keep the area's additional scene from
            // loading.
            Assert.Equal(["land", "far"], Loaded);
            // Stepping outside all areas makes the next visit to Far a new entry.
            Visit(-5);
        }
    }

    [Fact]
    public void A_second_boot_forgets_what_the_first_had_streamed()
    {
        Boot();
        Boot("east");

        // West and its shared scene were streamed by the first boot but are no longer loaded after
        // the second. If they were still remembered as present, this visit would skip them.
        Visit(0);

        Assert.Equal(["land", "west", "shared"], Loaded);
    }

    [Fact]
    public void Open_water_is_the_sea_s_own_area_wherever_no_ground_lies_under_it_and_nowhere_past_its_edge()
    {
        var changes = Record<OnPlayerAreaChangedMessage, string>(m =>
            $"{m.PreviousArea?.AreaAlias}>{m.NewArea?.AreaAlias}"
        );
        Boot();

        // East of Far's ground, on East's, west of West's, on West's, and out past the edge of the sea.
        foreach (var index in new[] { 4, 2, -1, 0, -5 })
            Visit(index);

        // The sea spans x from -15 to 45 and each ground reaches five metres either side of its
        // centre. So 40 and -10 are open water, 20 and 0 are on East's and West's ground, and -50
        // is past the edge.
        Assert.Equal([">sea", "sea>east", "east>sea", "sea>west", "west>"], changes);
    }

    /// <summary>
    /// Grounds are ten metres wide at ten-metre steps, so neighbours touch and leave no water
    /// between them: West covers -5 to 5, Mid 5 to 15.
    /// </summary>
    private static string Ground(string area, int index) =>
        $$"""
              - position: [{{index * 10}}, 0, 0]
                components:
                  BoxCollider: { size: [10, 1, 10] }
                  AreaDefinition: { areaId: {{area}}, raycastMask: all, groundColliders: . }

            """;

    /// <summary>
    /// The saved id is quoted so that an empty one remains a string, while the fallback is not, so
    /// that "null" is read as no area. The object is kept across scene loads because the boot
    /// itself replaces scenes.
    /// </summary>
    private void Boot(string saved = "", string fallback = "null")
    {
        Spawn(
                $$"""
                components:
                  SavedArea: { id: "{{saved}}" }
                  LoadSceneGroup: { sceneGroups: [game], sceneTree: tree, playerAreaProvider: ., fallbackArea: {{fallback}} }
                """
            )
            .KeepAcrossSceneLoads();
        RunSeconds(1f);
        loads.Clear();
    }

    /// <summary>
    /// The player is placed well above the ground, and only x selects the area. The default of 60
    /// frames lets a streaming pass finish; a test passes 1 to move on while a pass is still
    /// running.
    /// </summary>
    private void Visit(int index, int frames = 60)
    {
        player.Position = new(index * 10f, 30f, 0f);
        SceneStreamingService.Instance!.SetPlayerTransform(player);
        RunFrames(frames);
    }

    /// <summary>
    /// Stands in for a save game: it returns the id that Boot wrote into the template.
    /// </summary>
    private sealed class SavedArea : BasePlayerAreaProvider
    {
        [Authored]
        private string id = "";

        public override string GetSavedAreaId() => id;
    }
}
