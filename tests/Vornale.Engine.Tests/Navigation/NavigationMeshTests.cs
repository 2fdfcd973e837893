/*
 * Queries the mesh directly for nearest points and paths while ground, decks and obstacles are
 * laid, moved and switched. StatusOf fills the shared Path, whose last corner then shows where a
 * partial way ends. Some changes are read at once and others after a short run, and that
 * difference is part of what is tested. One theory runs the content checker on obstacle settings
 * instead.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Navigation;

namespace Vornale.Engine.Tests.Navigation;

public sealed class NavigationMeshTests : NavigationTest
{
    /// <summary>
    /// Height counts in the distance. From (12.3, 0) the edge at x = 12 and height 1 is about 1.04
    /// away, beyond 0.5, while from height 1.3 it is 0.42 away and found. A NaN finds nothing, even
    /// with all areas allowed.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, AreaMask.All, 0f, 1f)]
    [InlineData(0f, 3f, 1.9f, AreaMask.All, null, null)]
    [InlineData(0f, 3f, 2.1f, AreaMask.All, 0f, 1f)]
    [InlineData(0f, 0f, 30f, AreaMask.Ocean, 12f, 0f)]
    [InlineData(12.3f, 0f, 0.5f, AreaMask.Transition, null, null)]
    [InlineData(12.3f, 1.3f, 0.5f, AreaMask.Transition, 12f, 1f)]
    [InlineData(90f, 0f, float.PositiveInfinity, AreaMask.Walkable, 10f, 1f)]
    [InlineData(float.NaN, 0f, 5f, AreaMask.All, null, null)]
    public void The_nearest_point_is_sought_in_a_ball_and_among_the_given_areas(
        float x,
        float y,
        float radius,
        AreaMask areas,
        float? foundX,
        float? foundY
    )
    {
        // Later patches cut away what lies beneath them, even at another height. That is why the
        // nearest ocean to x = 0 is at x = 12 and not straight below.
        Ground(
            Patch(NavigationArea.Ocean, Rectangle(-40, -40, 40, 40)),
            Patch(NavigationArea.Transition, Rectangle(-20, -20, 12, 20), height: 1f),
            Patch(NavigationArea.Walkable, Rectangle(-18, -18, 10, 18), height: 1f)
        );

        Assert.Equal(foundX.HasValue, NavigationMesh.TryFindNearest(new(x, y, 3f), radius, out var nearest, areas));
        if (foundX.HasValue)
            Near.Equal(new Vector3(foundX.Value, foundY!.Value, 3f), nearest);
    }

    /// <summary>
    /// No frame is run between switching the gate and asking for a path, so a change of Enabled
    /// must count at once. The partial path ends at z = -0.4, which is 0.3 before the gate's face
    /// at -0.1.
    /// </summary>
    [Fact]
    public void A_gate_opens_and_shuts_a_pen_at_once()
    {
        Meadow();
        Fence([new(1, 0), new(5, 0), new(5, 9), new(-5, 9), new(-5, 0), new(-1, 0)]);
        var gate = Box(0, 0, 2, 0.2f);
        var (outside, inside) = (At(0, -6), At(0, 1));

        Assert.Equal(PathStatus.Partial, StatusOf(outside, inside));
        Near.Equal(At(0, -0.4f), Path.Corner(Path.CornerCount - 1));

        gate.Enabled = false;
        Assert.Equal(PathStatus.Complete, StatusOf(outside, inside));
        // Start and end alone: the way through the open gate is straight, with no corner left over
        // from the box.
        Assert.Equal(2, Path.CornerCount);

        gate.Enabled = true;
        Assert.Equal(PathStatus.Partial, StatusOf(outside, inside));
    }

    [Fact]
    public void A_deck_joins_islands_at_its_own_height_while_it_is_active()
    {
        // The quarter turn lays the 12 metres along x, from -6 to 6, so the deck overlaps both
        // islands by a metre. Its middle is at height 1 plus the arch of 0.5, hence the 1.5 tested
        // below.
        var deck = Place<NavigationDeck>(new(0, 1, 0), deck => (deck.Size, deck.Arch) = (new(2, 12), 0.5f));
        deck.Transform.Angles = new Vector3(0, 90, 0);
        var ground = Ground(
            Patch(NavigationArea.Ocean, Rectangle(-40, -40, 40, 40)),
            Patch(NavigationArea.Walkable, Rectangle(-20, -9, -5, 9)),
            Patch(NavigationArea.Walkable, Rectangle(5, -9, 20, 9)),
            Patch(NavigationArea.Walkable, Rectangle(300, -9, 320, 9))
        );

        Assert.Equal(PathStatus.Complete, StatusOf(At(-10, 5), At(10, 5)));
        Assert.True(IsOnMesh(new Vector3(0, 1.5f, 0)));

        deck.SceneObject.SetActive(false);
        // A way that cannot be walked ends where its own island comes nearest the goal, however far off that lies.
        (Vector3 Goal, Vector3 End)[] ways =
        [
            (At(10, 5), At(-5, 5)),
            (At(310, -3), At(-5, -3)),
            (At(8, 30), At(-5, 9)),
        ];
        foreach (var (goal, end) in ways)
        {
            Assert.Equal(PathStatus.Partial, StatusOf(At(-10, 5), goal));
            Near.Equal(end, Path.Corner(Path.CornerCount - 1));
        }
        // The same channel that parts the islands for a walker is open to an agent allowed on the
        // ocean.
        Assert.Equal(PathStatus.Complete, StatusOf(At(0, -9), At(0, 9), AreaMask.Ocean));

        ground.Enabled = false;
        Assert.Equal(PathStatus.None, StatusOf(At(-10, 5), At(10, 5)));
    }

    [Fact]
    public void An_obstacle_follows_its_shape_and_pose()
    {
        Meadow();
        var box = Box(0, 0, 4, 1);
        // The box reaches from x = -2 to 2 and z = -0.5 to 0.5.
        Assert.Equal((false, true), (IsOnMesh(At(2, 0)), IsOnMesh(At(0, 2))));

        // Rising or sinking leaves the footprint as it was, and what comes after it is still followed.
        box.Transform.Position = new Vector3(0, 3, 0);
        RunSeconds(0.3f);
        Assert.Equal((false, true), (IsOnMesh(At(2, 0)), IsOnMesh(At(0, 2))));

        box.Transform.Angles = new Vector3(0, 90, 0);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        // A new pose is given 0.3 seconds to reach the mesh. Turned and doubled in length, the box
        // now covers z from -4 to 4 and leaves x = 2 free. The new Size below is expected to show
        // without a wait.
        RunSeconds(0.3f);
        Assert.Equal((true, false), (IsOnMesh(At(2, 0)), IsOnMesh(At(0, 4))));

        box.Size = Vector3.One;
        Assert.True(IsOnMesh(At(0, 4)));
    }

    /// <summary>
    /// A null mistake stands for a sound obstacle, which must give an empty report. The others must
    /// mention the given words.
    /// </summary>
    [Theory]
    [InlineData("{ shape: Fence, points: [[0, 0], [8, 0], [8, 6]], closed: true }", null)]
    [InlineData("{ shape: Fence, points: [[0, 0]] }", "at least two points")]
    [InlineData("{ points: [[0, 0], [8, 0]] }", "shape: Fence")]
    [InlineData("{ shape: Circle, radius: -1 }", "negative")]
    public void The_content_check_finds_obstacles_that_cannot_work(string obstacle, string? mistake)
    {
        AddContent("wall.template.yaml", $"components:\n  NavigationObstacle: {obstacle}");
        var report = string.Join('\n', ContentChecker.Run());
        if (mistake is null)
            Assert.Empty(report);
        else
            Assert.Contains(mistake, report);
    }

    /// <summary>
    /// A goal half a metre inside an obstacle still counts as reached, but one 10 metres beyond the
    /// edge gives a partial path to that edge. A start that far out gives no path.
    /// </summary>
    [Fact]
    public void A_goal_inside_a_tree_is_reached_at_its_edge_but_one_far_out_at_sea_is_not()
    {
        Meadow();
        Circle(5, 0, 0.5f);

        Assert.Equal(PathStatus.Complete, StatusOf(At(0, 0), At(5, 0)));
        Assert.Equal(PathStatus.Partial, StatusOf(At(0, 0), At(0, 40)));
        Near.Equal(At(0, 30), Path.Corner(1));
        Assert.Equal(PathStatus.None, StatusOf(At(0, 40), At(0, 0)));
    }
}
