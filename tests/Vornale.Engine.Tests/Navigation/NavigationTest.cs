/*
 * Gives the navigation tests their short vocabulary for laying a scene and asking about it. The
 * factories spawn components and return them, so that a test can move or switch them later. Ground
 * goes through GivenGround, which hands the mesh whatever patches it was given. StatusOf and Steer
 * both write their result into the one Path of the test.
 */
using Vornale.Engine.Navigation;

namespace Vornale.Engine.Tests.Navigation;

/// <summary>Lays out ground, obstacles and agents in few words. Points are (x, z).</summary>
public abstract class NavigationTest : EngineTest
{
    /// <summary>
    /// Overwritten by each StatusOf and Steer, so read its corners before the next call.
    /// </summary>
    protected NavigationPath Path { get; } = new();

    protected static Vector3 At(float x, float z) => new(x, 0f, z);

    protected static Vector2[] Rectangle(float left, float near, float right, float far) =>
        [new(left, near), new(right, near), new(right, far), new(left, far)];

    protected static GroundPatch Patch(NavigationArea area, Vector2[] ring, float height = 0f) =>
        new(area, [ring], _ => height);

    /// <summary>
    /// Returned as a plain Component, which is enough to disable the ground and take it out of the
    /// mesh.
    /// </summary>
    protected static Component Ground(params GroundPatch[] patches) =>
        Spawn<GivenGround>(ground => ground.Given = patches);

    protected static Component Meadow() => Ground(Patch(NavigationArea.Walkable, Rectangle(-30, -30, 30, 30)));

    protected static NavigationObstacle Circle(float x, float z, float radius) =>
        Place<NavigationObstacle>(At(x, z), circle => (circle.Shape, circle.Radius) = (ObstacleShape.Circle, radius));

    protected static NavigationObstacle Box(float x, float z, float width, float depth) =>
        Place<NavigationObstacle>(At(x, z), box => box.Size = new Vector3(width, 1f, depth));

    /// <summary>
    /// The fence's object is not moved, so its posts are given as points of the world and not
    /// relative to a centre.
    /// </summary>
    protected static NavigationObstacle Fence(Vector2[] posts, bool closed = false) =>
        Spawn<NavigationObstacle>(fence =>
            (fence.Shape, fence.Points, fence.Closed) = (ObstacleShape.Fence, posts, closed)
        );

    protected static NavigationAgent Agent(float x, float z, Action<NavigationAgent>? setUp = null) =>
        Place(At(x, z), setUp);

    protected static T Place<T>(Vector3 position, Action<T>? setUp = null)
        where T : Component, new()
    {
        // The position is written after setUp was handed to Spawn, so one set there would be
        // overwritten.
        var component = Spawn(setUp);
        component.Transform.Position = position;
        return component;
    }

    /// <summary>
    /// The ball of 0.01 takes in height as well: a point above or below the surface is not on the
    /// mesh.
    /// </summary>
    protected static bool IsOnMesh(Vector3 point) => NavigationMesh.TryFindNearest(point, 0.01f, out _);

    /// <summary>
    /// The default mask leaves out the ocean, so ways over water have to ask for it.
    /// </summary>
    protected PathStatus StatusOf(Vector3 from, Vector3 to, AreaMask areas = AreaMask.Land)
    {
        NavigationMesh.CalculatePath(from, to, Path, areas);
        return Path.Status;
    }

    /// <summary>One frame of holding the stick in a direction.</summary>
    protected void Steer(NavigationAgent agent, Vector3 direction)
    {
        // The step is aimed one metre ahead and written to Path. When there is none the agent is
        // stopped, and a path it will not take is cleared, so that it does not walk on along the
        // last one. The frame comes last, so that it acts on this order.
        agent.IsStopped = !agent.CalculateStep(agent.Transform.Position + direction, Path);
        if (!agent.SetPath(Path))
            agent.ClearPath();
        RunFrames();
    }

    private sealed class GivenGround : NavigationGround
    {
        /// <summary>
        /// Starts empty, so Patches has something to return before Ground assigns the real list.
        /// </summary>
        public GroundPatch[] Given { get; set; } = [];

        protected override IEnumerable<GroundPatch> Patches() => Given;
    }
}
