/*
 * Checks that one small island, written as YAML, comes out the same in each thing made from it:
 * heights and surfaces, the drawn mesh, the painted picture, the colliders and the navigation
 * mesh. The constructor adds the island to the content and loads it, and components spawned later
 * refer to it by name. The expected numbers follow from the figures in the island's text, so a
 * change there calls for a change in the tests. SpawnView and Reaches hold the steps that several
 * tests share.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain;

namespace Vornale.Engine.Tests.Terrain;

public sealed class TerrainTests : EngineTest
{
    /// <summary>A round island with a pond in the south, a path, a paved yard and two plateaus, the eastern with a ramp.</summary>
    private const string Island = """
        coast: { at: [0, 0], radius: 24 }
        colors: { turf: "#00FF00", sand: "#FFFF00" }
        forms:
          - { at: [8, 8], radius: 5, height: 4, cliff: true }
          - { at: [-10, 8], radius: 4, height: 4, cliff: true }
          - { line: [[8, -4], [8, 2]], width: 3, height: 0.8, endHeight: 4, wobble: 0 }
          - { at: [0, -13], radius: 2, height: -1, slope: 3 }
        paint:
          - { line: [[-14, -4], [0, -4]], color: "#FF0000", surface: path }
          - { at: [12, -12], radius: 2, color: "#FF0000", paving: { colors: ["#0000FF"], size: 2 } }
        """;

    /// <summary>
    /// Plain turf in the middle of the island, clear of its plateaus, pond and paint, from which
    /// the walks set out.
    /// </summary>
    private static readonly Vector2 Meadow = new(-4f, 0f);

    private readonly TerrainAsset terrain;

    public TerrainTests()
    {
        AddContent("island.terrain.yaml", Island);
        terrain = AssetCatalog.Load<TerrainAsset>("island");
    }

    /// <summary>
    /// The ramp climbs from 0.8 at z = -4 to 4 at z = 2, so at z = -1, halfway, it stands at 2.4.
    /// The pond's bed lies at -1, and far out the sea's bed levels off at -2.6.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, 0.8f, Surfaces.Turf)]
    [InlineData(-7f, -4f, 0.8f, "path")]
    [InlineData(8f, 8f, 4f, Surfaces.Turf)]
    [InlineData(8f, -1f, 2.4f, Surfaces.Turf)]
    [InlineData(0f, -13f, -1f, Surfaces.Water)]
    [InlineData(200f, 0f, -2.6f, Surfaces.Water)]
    public void The_land_follows_its_figures(float x, float z, float height, string surface)
    {
        Assert.Equal(height, terrain.HeightAt(new(x, z)), 0.1f);
        Assert.Equal(surface, terrain.SurfaceAt(new(x, z)));
    }

    [Fact]
    public void A_walk_from_a_plateau_to_the_sea_meets_each_surface_in_turn()
    {
        // The walk leaves the middle of the western plateau and goes 24.9 west in steps of 0.1,
        // ending well past the coast.
        var met = Enumerable.Range(0, 250).Select(step => terrain.SurfaceAt(new(-10f - step * 0.1f, 8f))).ToArray();

        Assert.Equal(
            [Surfaces.Turf, Surfaces.Cliff, Surfaces.Turf, Surfaces.Beach, Surfaces.Shallows, Surfaces.Water],
            met.Where((surface, i) => i == 0 || surface != met[i - 1])
        );
    }

    [Fact]
    public void The_drawn_land_faces_up_has_no_cracks_and_lies_where_things_stand()
    {
        // Sides are kept with their direction and for all renderers together, so that seams
        // between sections and meshes are checked too.
        var sides = new HashSet<(Vector3 From, Vector3 To)>();
        foreach (var (mesh, section) in SpawnView().Select(renderer => (renderer.Mesh!, renderer.Section!.Value)))
        {
            var drawn = mesh.Triangles().Slice(section.First, section.Count).ToArray();
            foreach (var corners in drawn.Select(i => mesh.Vertices[i].Position).Chunk(3))
            {
                var (a, b, c) = (corners[0], corners[1], corners[2]);
                var centre = (a + b + c) / 3f;
                // The small allowance lets through triangles with next to no area seen from above,
                // whose sign is down to rounding.
                Assert.True(Vector3.Cross(b - a, c - a).Y > -1e-6f);
                Assert.Equal(centre.Y, terrain.HeightAt(centre.XZ), 0.02f);
                sides.UnionWith([(a, b), (b, c), (c, a)]);
            }
        }

        // Two neighbours that face the same way run along their common side in opposite
        // directions, so a side without its reverse has no neighbour. That is allowed only at the
        // outer rim, deep under the sea. Corners are compared exactly, so even a tiny gap counts
        // as a crack.
        var open = sides.Where(side => !sides.Contains((side.To, side.From)));
        Assert.All(open, side => Assert.True(side.From.Y < -2.5f, $"The land is open at {side.From}."));
    }

    /// <summary>
    /// At (12, -12) the blue paving covers the red paint of its own figure, and (12, -15.5) lies
    /// 3.5 from that centre, outside its radius of 2.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, new byte[] { 0, 255, 0 })]
    [InlineData(-7f, -4f, new byte[] { 255, 0, 0 })]
    [InlineData(12f, -12f, new byte[] { 0, 0, 255 })]
    [InlineData(12f, -15.5f, new byte[] { 0, 255, 0 })]
    [InlineData(0f, 22.9f, new byte[] { 255, 255, 0 })]
    public void The_picture_lines_up_with_the_map(float x, float z, byte[] color)
    {
        var material = SpawnView()[0].Material;
        // The paint is not there at once, so frames run until it is.
        RunUntil(() => material.Paint is not null);
        var (texture, area) = material.Paint!;
        // Turns a place on the map into a pixel. If the area began at -25 and were 50 wide with
        // 100 pixels, x = -4 would fall at 21 / 50 * 100 = 42. The first row of pixels lies at the
        // area's least z.
        var pixel = (new Vector2(x, z) - area.Min) / area.Size * new Vector2(texture.Width, texture.Height);

        // Four bytes make a pixel, and the fourth is not compared.
        Assert.Equal(color, texture.Pixels.Slice(4 * ((int)pixel.Y * texture.Width + (int)pixel.X), 3).ToArray());
    }

    [Fact]
    public void Collider_strips_share_out_the_land_at_its_own_height()
    {
        var west = Spawn("components: { TerrainCollider: { terrain: island, east: 0 } }");
        var east = Spawn("components: { TerrainCollider: { terrain: island, west: 0 } }");

        for (var x = -20f; x < 20f; x += 0.37f)
        {
            Assert.True(Casts.Ray(new(new(x, 100f, 7f), Vector3.Down), 200f, LayerMask.All, out var hit));
            Assert.Equal(terrain.HeightAt(new(x, 7f)), hit.Point.Y, 0.01f);
            // Within a metre of the seam at x = 0 either strip may be the one that is hit, but the
            // height is still checked there.
            if (Math.Abs(x) > 1f)
                Assert.Same(x < 0f ? west : east, hit.Collider.SceneObject);
        }
    }

    /// <summary>
    /// The eastern plateau is reached by its ramp, while the western one, as high but without a
    /// ramp, is not.
    /// </summary>
    [Theory]
    [InlineData(8f, 8f, true)]
    [InlineData(0f, 22.9f, true)]
    [InlineData(-10f, 8f, false)]
    [InlineData(0f, -13f, false)]
    [InlineData(30f, 0f, false)]
    public void Walkers_take_ramps_and_beaches_but_neither_cliffs_nor_water(float x, float z, bool isReached)
    {
        Spawn("components: { TerrainNavigation: { terrain: island } }");

        Assert.Equal(isReached, Reaches(Meadow, new(x, z), AreaMask.Land));
    }

    [Fact]
    public void The_sea_lies_around_the_land_even_when_it_comes_later()
    {
        Spawn("components: { TerrainNavigation: { terrain: island } }");
        // Frames run before the sea comes, so the land's navigation is already in place when the
        // sea has to be fitted around it.
        RunFrames();
        Spawn("components: { NavigationSea: { size: 100 } }");

        Assert.True(Reaches(new(-30f, 0f), new(30f, 0f), AreaMask.Ocean));
        // The coast has a radius of 24, so no sea may be found within 23 of the middle.
        Assert.False(NavigationMesh.TryFindNearest(Vector3.Zero, 23f, out _, AreaMask.Ocean));
    }

    [Fact]
    public void A_sailable_pond_is_water_of_its_own_at_the_sea_s_height_which_no_boat_reaches_from_the_sea()
    {
        Spawn("components: { TerrainNavigation: { terrain: island, sailableLagoons: true } }");
        Spawn("components: { NavigationSea: { size: 100 } }");
        RunFrames();

        Assert.True(NavigationMesh.TryFindNearest(new(0f, 0f, -13f), 0.3f, out var pond, AreaMask.Ocean));
        // The water lies at the sea's height of 0 and not on the pond's bed at -1.
        Assert.Equal(0f, pond.Y, 0.01f);
        Assert.False(Reaches(new(-30f, 0f), new(0f, -13f), AreaMask.Ocean));
        Assert.True(Reaches(new(-30f, 0f), new(30f, 0f), AreaMask.Ocean));
        // The pond's centre is 13 from the middle and its radius 2, so water within 10 would mean
        // that it has spread over its banks.
        Assert.False(NavigationMesh.TryFindNearest(Vector3.Zero, 10f, out _, AreaMask.Ocean));
        Assert.True(Reaches(Meadow, new(0f, -9f), AreaMask.Land));
    }

    /// <summary>
    /// An outline of two points encloses nothing, a figure may not have both a centre and a line,
    /// and the last form has no shape at all.
    /// </summary>
    [Theory]
    [InlineData("coast: { outline: [[0, 0], [9, 9]] }")]
    [InlineData("coast: { at: [0, 0], line: [[0, 0], [9, 9]] }")]
    [InlineData("{ coast: { at: [0, 0] }, forms: [{ rise: 1 }] }")]
    public void A_figure_that_cannot_be_drawn_is_a_mistake(string yaml)
    {
        AddContent("broken.terrain.yaml", yaml);

        Assert.Contains("a figure is one of", Assert.Single(ContentChecker.Run()).ToString());
    }

    private List<MeshRenderer> SpawnView() =>
        Spawn("components: { TerrainView: { terrain: island, material: { shader: Ground } } }")
            .GetComponentsInChildren<MeshRenderer>();

    private bool Reaches(Vector2 from, Vector2 to, AreaMask areas)
    {
        var path = new NavigationPath();
        // A path that leads only part of the way does not count. Both ends are given at height 0,
        // even for places on a plateau 4 high.
        return NavigationMesh.CalculatePath(from.AtHeight(0f), to.AtHeight(0f), path, areas)
            && path.Status == PathStatus.Complete;
    }
}
