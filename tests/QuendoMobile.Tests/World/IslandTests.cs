/*
 * Checks on the navigation mesh of the islands which places can be reached on foot or by boat, and
 * that shutting a gate really cuts a place off. The constructor loads the land scenes without the
 * game's own components and adds the bridge span. Both tests then ask Reaches for a path between
 * two points, given as x and z.
 */
using Vornale.Engine.Navigation;

namespace QuendoMobile.Tests.World;

/// <summary>The real land with all its dressing: a moved tree or a redrawn shore must not open or close a way.</summary>
public sealed class IslandTests : EngineTest
{
    private static readonly Vector2 Farmhouse = new(0f, -13f);
    private static readonly Vector2 Market = new(83f, -2f);
    private static readonly Vector2 Crossroads = new(104f, 44f);

    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["chicken yard"] = new(-5f, 8f),
        ["sheep pasture"] = new(25f, 5f),
        ["oak wood"] = new(-32f, 17f),
        ["vale fig"] = new(4f, 15.5f),
        ["vale jetty"] = new(48f, 8f),
        ["harbour jetty"] = new(65f, 7f),
        ["cave"] = new(124f, 10.5f),
        ["dunes fig"] = new(129f, -6f),
        ["cow pasture"] = new(64f, 66f),
        ["labyrinth"] = new(117f, 69f),
        ["highmoor fig"] = new(95f, 79f),
        ["cove jetty"] = new(60f, 28.5f),
    };

    public IslandTests()
    {
        UseGameContent();
        foreach (
            var scene in (string[])
                [
                    "sea-and-sky",
                    "clover-vale/biome1-land",
                    "clover-vale/biome1-oak-wood",
                    "clover-vale/biome1-farmyard",
                    "clover-vale/biome1-sheep-meadow",
                    "amber-dunes/biome2-land",
                    "amber-dunes/biome2-harbour",
                    "amber-dunes/biome2-high-dunes",
                    "highmoor/biome3-land",
                    "highmoor/biome3-dairy-downs",
                    "highmoor/biome3-old-stones",
                ]
        )
            SceneLoader.Load($"world/{scene}", leaveOut: IsOfTheGame);
        // Lies on the way from Market to Crossroads. The walks from Farmhouse to places beyond it,
        // such as the highmoor fig, depend on this span.
        Spawn("{ extends: gates/bridge/span, position: [104, 3.67, 31] }");
    }

    [Fact]
    public void Every_place_can_be_walked_to_and_every_jetty_sailed_to()
    {
        Assert.All(Places, place => Assert.True(Reaches(Farmhouse, place.Value)));
        // Each berth is water 3 units off a jetty: (62, 7) by the harbour's and (60, 25.5) by the
        // cove's. The boat sets out from (51, 8), 3 units off the vale jetty.
        Assert.All(
            [new(62f, 7f), new Vector2(60f, 25.5f)],
            berth => Assert.True(Reaches(new(51f, 8f), berth, AreaMask.Ocean))
        );
    }

    [Fact]
    public void Gates_the_causeway_and_the_bridge_are_the_only_ways_through()
    {
        (Vector2 Outside, Vector2 Inside, string Gate)[] ways =
        [
            (Farmhouse, Places["chicken yard"], "[[2, 6], [2, 9.5]]"),
            (Farmhouse, Places["sheep pasture"], "[[19, -4], [23, -4]]"),
            (Crossroads, Places["cow pasture"], "[[71, 50], [76, 50]]"),
            (Farmhouse, Market, "[[54, -13], [54, -1]]"),
            (Market, Crossroads, "[[102, 31], [106, 31]]"),
        ];

        // Each way must be open first and shut once a fence crosses its gate, which rules out a
        // detour. The fences stay up, so a later way must not need an earlier gate: after the
        // causeway is fenced at x 54, the bridge can be tried from Market but not from Farmhouse.
        Assert.All(
            ways,
            way =>
            {
                Assert.True(Reaches(way.Outside, way.Inside));
                Spawn($"components: {{ NavigationObstacle: {{ shape: Fence, points: {way.Gate} }} }}");
                Assert.False(Reaches(way.Outside, way.Inside));
            }
        );
    }

    /// <summary>
    /// Tells the game's components from the engine's by the assembly that declares them. Leaving
    /// them out loads the land and its dressing without any game logic running on it.
    /// </summary>
    private static bool IsOfTheGame(Component component) => component.GetType().Assembly != typeof(Component).Assembly;

    /// <summary>
    /// A path may be found and still stop short of its target, so its last corner must also lie
    /// within 0.05 of it. That corner is read only after a path was found.
    /// </summary>
    private static bool Reaches(Vector2 from, Vector2 to, AreaMask areas = AreaMask.Land)
    {
        var path = new NavigationPath();
        return NavigationMesh.CalculatePath(from.AtHeight(0f), to.AtHeight(0f), path, areas)
            && Vector2.Distance(path.Corner(path.CornerCount - 1).XZ, to) < 0.05f;
    }
}
