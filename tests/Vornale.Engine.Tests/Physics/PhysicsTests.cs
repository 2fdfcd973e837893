/*
 * Checks trigger contacts, casts, a moving body and the overlap test. Most contact tests advance
 * with Steps, which runs one physics step per frame, while Listener components write down what
 * they hear. The casts run without any step in between, so they must see colliders where they are
 * now. The last test needs no scene: it compares Shape.Overlap with a gap measured through
 * ClosestPoint.
 */
using CsCheck;
using Vornale.Engine.Physics;
using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Tests.Physics;

public sealed class PhysicsTests : EngineTest
{
    private static readonly Vector3 FarAway = new(100f, 0f, 0f);

    [Fact]
    public void Contacts_are_reported_to_both_sides_also_after_a_warp_or_a_parents_move()
    {
        var zone = Listen(Spawn<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new(4f))));
        var carrier = new SceneObject("carrier").Transform;
        carrier.Position = FarAway;
        // The collider itself is never moved, only its parent.
        var visitor = Listen(Spawn<CapsuleCollider>(parent: carrier));
        Steps(1);

        carrier.Position = Vector3.Zero;
        Steps(3);
        carrier.Position = FarAway;
        Steps(2);

        // Three steps together give one enter and two stays. Of the two steps apart, the first
        // gives the exit and the second nothing.
        Assert.Equal(["enter", "stay", "stay", "exit"], zone.Heard);
        Assert.Equal(zone.Heard, visitor.Heard);
    }

    [Fact]
    public void Contacts_wait_while_time_stands_still_and_keep_their_order_when_it_races()
    {
        var zone = Listen(Spawn<SphereCollider>(sphere => sphere.IsTrigger = true));
        var visitor = Spawn<SphereCollider>();
        Time.Scale = 0f;
        Host.Step(0.1f);
        Assert.Empty(zone.Heard);

        Time.Scale = 20f;
        Host.Step(0.1f);
        visitor.Transform.Position = FarAway;
        Host.Step(0.1f);
        // At scale 20 a step of 0.1 s covers 2 s of game time, which is 100 physics steps: one
        // enter and 99 stays. The next hundred start with the exit and then stay silent.
        Assert.Equal(["enter", .. Enumerable.Repeat("stay", 99), "exit"], zone.Heard);
    }

    [Fact]
    public void Disabling_or_destroying_gives_no_exit_and_activation_enters_again()
    {
        var zone = Listen(Spawn<SphereCollider>(sphere => sphere.IsTrigger = true));
        var visitor = Spawn<SphereCollider>();
        Steps(1);
        visitor.SceneObject.SetActive(false);
        Steps(2);
        visitor.SceneObject.SetActive(true);
        // Destruction waits for the end of the frame, so the next physics step still gives the
        // second enter, and no exit follows.
        visitor.Destroy();
        Steps(3);

        Assert.Equal(["enter", "enter"], zone.Heard);
    }

    [Fact]
    public void A_cast_finds_the_nearest_collider_on_its_layers_as_it_is_turned_and_scaled_now()
    {
        // Turned by 90 degrees, the 6 m side lies along the ray, so the wall reaches from 7 to 13
        // m.
        var wall = Spawn<BoxCollider>();
        (wall.Transform.Position, wall.Transform.Angles, wall.Transform.LocalScale) = (
            new(0f, 0f, 10f),
            new(0f, 90f, 0f),
            new(6f, 1f, 1f)
        );
        var ball = Spawn<SphereCollider>(sphere => sphere.Center = new(0.8f, 0f, 4f));
        ball.SceneObject.Layer = 3;
        // This one lies around the start of the casts and must not be reported.
        Spawn<SphereCollider>();
        var ahead = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.True(Casts.Ray(ahead, 20f, LayerMask.All, out var hit));
        Near.Equal(new(0f, 0f, 7f), hit.Point);
        Assert.False(Casts.Ray(ahead, 6.9f, LayerMask.All, out _));
        Assert.True(Casts.Sphere(ahead, 0.5f, 20f, LayerMask.All, out hit) && hit.Collider == ball);
        // The ball is 0.8 m off the line, so the ray misses it. The cast sphere touches when the
        // centres are 0.5 + 0.5 = 1 m apart, 0.6 m short of the ball: 4 - 0.6 = 3.4.
        Assert.Equal(3.4f, hit.Distance, 1e-2f);
        Assert.True(Casts.Sphere(ahead, 0.5f, 20f, ~LayerMask.Of(3), out hit) && hit.Collider == wall);
    }

    [Fact]
    public void Ground_is_hit_from_far_above_and_carries_a_body_that_a_wall_stops()
    {
        var ground = Spawn<GroundCollider>();
        ground.SetTriangles(
            [new(-20f, 1f, -20f), new(-20f, 1f, 20f), new(20f, 1f, 20f), new(20f, 1f, -20f)],
            [0, 1, 2, 0, 2, 3]
        );
        Assert.True(Casts.Ray(new(new(3f, 10000f, 3f), Vector3.Down), 20000f, LayerMask.All, out var hit));
        Near.Equal(new(3f, 1f, 3f), hit.Point, 1e-2f);
        Assert.True(Casts.Sphere(new(new(0f, 9f, 0f), Vector3.Down), 1f, 20f, LayerMask.All, out hit));
        // The distance is that of the centre, which stops one radius above the ground: 9 - 1 - 1 =
        // 7.
        Assert.Equal(7f, hit.Distance, 1e-2f);
        Near.Equal(new(20f, 1f, 0f), ground.ClosestPoint(FarAway));

        Spawn<BoxCollider>(wall => (wall.Center, wall.Size) = (new(3f, 0f, 0f), new(2f, 20f, 20f)));
        var body = Spawn<CapsuleCollider>().SceneObject.AddComponent<PhysicsBody>();
        (body.Transform.Position, body.Velocity) = (new(0f, 5f, 0f), new(2f, 0f, 1f));
        Steps(100);
        // The wall's face is at x = 2, which stops the capsule's centre one radius of 0.5 m
        // earlier. It rests 1 m above ground that is 1 m high, and along the wall it keeps its
        // speed: 1 m/s for 2 s.
        Near.Equal(new(1.5f, 2f, 2f), body.Transform.Position, 0.05f);
    }

    [Fact]
    public void Shapes_overlap_exactly_when_they_share_a_point()
    {
        var vector = Gen.Int[-150, 150].Array[3].Select(parts => new Vector3(parts[0], parts[1], parts[2]) / 100f);
        // Kind 0 is a box, kind 1 multiplies the axis by zero and so gives a ball, and kind 2
        // keeps the axis. The added 0.1 keeps shapes from having no size.
        var shape = Gen.Select(
            Gen.Int[0, 2],
            vector,
            vector,
            vector,
            (kind, center, turn, size) =>
                kind == 0
                    ? (Shape)
                        new BoxShape().Set(
                            center,
                            Quaternion.FromAngles(turn * 120f),
                            Vector3.Abs(size) + new Vector3(0.1f)
                        )
                    : new RoundShape().Set(center, turn * (kind - 1), Math.Abs(size.X) + 0.1f)
        );

        Gen.Select(shape, shape)
            .Sample(
                (a, b) =>
                {
                    // Hopping between two convex shapes ends at their nearest points.
                    var point = a.Bounds.Center;
                    for (var hop = 0; hop < 3000; hop++)
                        point = a.ClosestPoint(b.ClosestPoint(point));
                    var gap = Vector3.Distance(point, b.ClosestPoint(point));
                    // Gaps between 0.00001 and 0.02 pass either way, because the hopping gets slow
                    // where shapes barely touch. Below that the shapes must overlap, and from 0.02
                    // on they must not.
                    return gap is > 1e-5f and < 0.02f || Shape.Overlap(a, b) == gap < 0.02f;
                },
                iter: 300
            );
    }

    private static Listener Listen(Collider collider) => collider.SceneObject.AddComponent<Listener>();

    private void Steps(int count) => RunFrames(count, Time.PhysicsDelta);

    /// <summary>
    /// Sits on the collider's own object, where the trigger calls arrive.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        protected override void WhenTriggerEntered(Collider other) => Heard.Add("enter");

        protected override void WhileInTrigger(Collider other) => Heard.Add("stay");

        protected override void WhenTriggerExited(Collider other) => Heard.Add("exit");
    }
}
