/*
 * Checks the scatter rule, which fills an area or a path with copies of templates, and the placing
 * of objects on the ground. The Scatter helper wraps a rule in a one-object scene that stands on
 * the Ramp fixture and returns the copies, which become children of that object. Ramp's height is
 * half of X, and its surface is sand where the second coordinate is negative and grass elsewhere,
 * so expected positions can be worked out by hand.
 */
namespace Vornale.Engine.Tests.Content;

public sealed class ScatterTests : EngineTest
{
    /// <summary>
    /// The area reaches from -20 to 20, but 'on: grass' rules out its negative half. The avoid list
    /// holds a circle around (15, 10) with radius 4 and a triangle whose long side is the line x +
    /// z = 9.
    /// </summary>
    private const string Meadow = """
        scatter: { fern: 9, post: 1 }, within: [[0, -20], [30, -20], [30, 20], [0, 20]], on: grass,
        avoid: [[15, 10, 4], [[0, 0], [9, 0], [0, 9]]], count: 100, spacing: 1, scale: [0.5, 2]
        """;

    public ScatterTests()
    {
        AddContent("ramp.asset.yaml", "type: Ramp");
        AddContent("fern.template.yaml", "");
        AddContent("post.template.yaml", "");
    }

    [Fact]
    public void Copies_keep_to_the_rule()
    {
        var copies = Scatter(Meadow);

        Assert.Equal(100, copies.Length);
        // Weights 9 and 1 make about 90 of 100 copies ferns; the range leaves room for chance.
        Assert.InRange(copies.Count(copy => copy.Name == "fern"), 75, 98);
        Assert.All(
            copies,
            copy =>
            {
                var at = copy.Position;
                Assert.True(at is { X: >= 0f and <= 30f, Z: >= 0f and <= 20f } && at.X + at.Z > 9f);
                Assert.True(Vector2.Distance(at.XZ, new Vector2(15f, 10f)) > 4f);
                Assert.Equal(at.X / 2f, at.Y);
                Assert.InRange(copy.LocalScale.X, 0.5f, 2f);
                // Each copy is at distance 0 from itself, so exactly one match means that no
                // neighbour is closer than the spacing of 1.
                Assert.Single(copies, other => Vector2.Distance(other.Position.XZ, at.XZ) < 1f);
            }
        );
    }

    [Fact]
    public void Only_the_rule_itself_decides_where_they_stand()
    {
        // ToList reads the positions now; left lazy, the query would read the transforms only
        // after Reboot.
        var first = Scatter(Meadow).Select(copy => copy.Position).ToList();
        Reboot();

        // A different name on the object leaves the places alone, while a different seed moves
        // them.
        Assert.Equal(first, Scatter($"name: Renamed, {Meadow}").Select(copy => copy.Position));
        Assert.NotEqual(first, Scatter($"seed: 2, {Meadow}").Select(copy => copy.Position));
    }

    [Fact]
    public void A_fence_is_cut_into_pieces_that_meet()
    {
        var pieces = Scatter(
            "scatter: post, along: [[0, 0], [4.4, 0], [4.4, 2]], spacing: 2, stretch: true, each: { tag: Fence }"
        );

        // The first leg is 4.4 long and takes two pieces stretched to 2.2; the second is 2 long
        // and takes one. The middle piece is centred at 2.2 + 1.1 = 3.3, where the ramp is 1.65
        // high.
        Assert.Equal(3, pieces.Length);
        Near.Equal(new Vector3(3.3f, 1.65f, 0f), pieces[1].Position);
        // Local forward and backward points are the ends of a piece, so this compares the end of
        // one with the start of the next at the corner, leaving height aside.
        Near.Equal(pieces[1].ToWorldPoint(Vector3.Forward).XZ, pieces[2].ToWorldPoint(-Vector3.Forward).XZ);
        Assert.All(pieces, piece => Assert.True(piece.HasTag("Fence")));
    }

    [Fact]
    public void Two_numbers_stand_an_object_on_the_ground_wherever_its_parent_is()
    {
        var scene = LoadScene(
            "{ ground: ramp, objects: [{ position: [10, 7, 0], rotation: 90, children: [position: [0, 4]] }] }"
        );

        // The parent's turn of 90 points the child's 4 along X, giving 10 + 4 = 14. The height is
        // the ramp's 14 / 2 = 7 and is not added to the parent's own 7.
        Near.Equal(new Vector3(14f, 7f, 0f), scene.Roots[0].Children[0].Position);
    }

    /// <summary>
    /// In the third row the triangle's longest side is about 1.41, so two copies can never be 2
    /// apart and only one fits.
    /// </summary>
    [Theory]
    [InlineData("count: 3", "either 'within' or 'along'")]
    [InlineData("along: [[0, 0], [1, 1]]", "a 'count' or a 'spacing'")]
    [InlineData("within: [[0, 0], [1, 0], [0, 1]], count: 9, spacing: 2", "room for only 1 of 9")]
    [InlineData("within: [[0, 0], [99, 0], [0, 99]], spacing: 0.001", "at most")]
    public void A_rule_that_cannot_be_met_is_a_mistake(string rule, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Scatter($"scatter: fern, {rule}")).Message);

    private Transform[] Scatter(string rule) =>
        LoadScene($"{{ ground: ramp, objects: [{{ {rule} }}] }}").Roots[0].Children.ToArray();
}
