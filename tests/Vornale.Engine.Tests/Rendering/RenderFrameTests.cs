/*
 * Checks what a RenderFrame gathers from a scene: mesh batches and their order, settled and moving
 * shadow casters, the shadow map's projection, the fading of things that hide a kept one, and
 * quads. xUnit builds the class anew for each test, so each starts with a fresh frame, a camera
 * looking down at the origin and a sun. A test places tiles or models, calls Gather or Settle,
 * then reads the frame. The frame remembers earlier gatherings, so the results for shadows and
 * fading depend on how many came before.
 */
using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Models;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.Rendering.Quads;
using Vornale.Engine.Rendering.Sight;

namespace Vornale.Engine.Tests.Rendering;

public sealed class RenderFrameTests : EngineTest
{
    private readonly RenderFrame frame = new();
    private readonly RenderPipeline pipeline = new();
    private readonly Mesh tile;
    private readonly Camera camera;

    public RenderFrameTests()
    {
        tile = MeshShapes.Sheet("Tile", Vector2.One, Vector2.One);
        camera = Spawn<Camera>();
        // Positions in the tests of order, sight and shadow are worked out from this spot, so
        // moving the camera means working them out again.
        camera.Transform.Position = new(0f, 15f, -13f);
        camera.Transform.LookAt(Vector3.Zero);
        // The light slants down at 45 degrees towards positive x, so a shadow lands as far along x
        // from its caster as the caster is high.
        Spawn<Light>(sun => sun.Kind = LightKind.Sun).Transform.Angles = new(45f, 90f, 0f);
    }

    [Fact]
    public void Copies_of_a_mesh_share_a_draw_whatever_their_overrides_and_unseen_ones_are_left_out()
    {
        var plain = Place(Vector3.Zero);
        Place(Vector3.Right).Overrides.SetColor(ShaderProperty.Color, new(1f, 0f, 0f));
        Place(Vector3.Forward).Enabled = false;
        var aside = Place(new(60f, 0f, 0f));
        // This is twice the camera's own position, so it lies on the line of view but behind the
        // camera.
        var behind = Place(new(0f, 30f, -26f));
        // Straight ahead, so nothing but its depth, five past the far plane, keeps it out.
        var beyondTheFarSide = Place(camera.Transform.Position + camera.Transform.Forward * (camera.FarPlane + 5f));

        Gather();

        var batch = Assert.Single(frame.Meshes.Batches.ToArray());
        // The override travels as the tint of its instance, which is why a colour of its own does
        // not split the batch. A colour given by three parts has an alpha of 1.
        Assert.Equal([Vector4.One, new(1f, 0f, 0f, 1f)], batch.Instances.Select(copy => copy.Tint));
        Assert.Equal(
            [true, false, false, false],
            [plain.IsVisible, aside.IsVisible, behind.IsVisible, beyondTheFarSide.IsVisible]
        );
    }

    [Fact]
    public void Opaque_things_come_nearest_first_then_land_then_transparent_things_farthest_first()
    {
        var glass = new Material { Queue = Material.TransparentQueue };
        Place(new(1f, 0f, -3f), glass);
        Place(new(2f, 0f, -4f), new Material { Shader = Shader.Ground });
        Place(new(3f, 0f, 4f), new Material());
        Place(new(4f, 0f, 5f), glass);
        Place(new(5f, 0f, -3f));
        Place(new(6f, 0f, 7f), new Material { Queue = Material.TransparentQueue + 1 });

        Gather();

        // X.W is an instance's x position, which tells the tiles apart. Tile 5 at z -3 comes
        // before tile 3 at z 4, and ground tile 2 follows them though it is nearer than both.
        // Glass tile 4 is farther than 1 and comes first, in a batch of its own although the two
        // share mesh and material. Tile 6 is the farthest of all but has the higher queue, so the
        // queue outranks the distance.
        Assert.Equal([5f, 3f, 2f, 4f, 1f, 6f], frame.Meshes.Batches.ToArray().Select(batch => batch.Instances[0].X.W));
    }

    [Fact]
    public void The_sections_of_a_mesh_in_view_take_one_batch_nearest_first()
    {
        // Squares along the view, the last far beyond the top of the picture.
        var squares = Squares(4f, -4f, 0f, 80f);
        foreach (var section in squares.Sections)
            Spawn<MeshRenderer>(made => (made.Mesh, made.Section) = (squares, section));

        Gather();

        var batch = Assert.Single(frame.Meshes.Batches.ToArray());
        Assert.Single(batch.Instances);
        // The mesh lists its squares as 4, -4, 0 and 80, so this order comes from the distance to
        // the camera, and the square at 80 is dropped although the rest of its mesh is drawn.
        Assert.Equal([-4f, 0f, 4f], batch.Sections.Select(drawn => drawn.Section.Bounds.Center.Z));
    }

    [Fact]
    public void Kept_shadows_stay_until_something_in_them_changes()
    {
        var rock = Place(Vector3.Zero);
        Settle();
        var kept = frame.SettledCasters.Signature;

        // A camera that travels must leave the signature alone, since nothing about the casters
        // has changed.
        camera.Transform.Position += Vector3.Right * 0.3f;
        Gather();
        Assert.Equal(kept, frame.SettledCasters.Signature);
        Assert.Equal((1, 0), (frame.SettledCasters.Batch().Length, frame.MovingCasters.Batches.Length));

        // A caster that moves passes from the settled ones to the moving ones at the very next
        // gathering, and goes back once it has stood still for a while.
        rock.Transform.Position = Vector3.Up;
        Gather();
        Assert.Equal((0, 1), (frame.SettledCasters.Batch().Length, frame.MovingCasters.Batches.Length));

        // Each step must give a signature unlike the one before. The first does nothing itself:
        // the rock settles at its new height, which differs from where it was first kept. The
        // second sets equal vertices, so the act of setting them counts as a change. The third
        // takes the rock away.
        foreach (var change in (Action[])[() => { }, () => tile.SetVertices(tile.Vertices), rock.SceneObject.Destroy])
        {
            change();
            Settle();
            Assert.NotEqual(kept, frame.SettledCasters.Signature);
            kept = frame.SettledCasters.Signature;
        }
    }

    [Fact]
    public void What_is_met_for_the_first_time_and_a_posed_model_that_holds_its_pose_are_kept_in_the_shadows()
    {
        AddContent(
            "cart.model.yaml",
            "shapes: [{ name: Body, blob: 0.6, at: [0, 0.3, 0], shapes: [{ name: Wheel, blob: 0.3 }] }]"
        );
        var cart = Spawn("components: { ModelView: cart }").RequireComponent<ModelView>();
        cart.Joints = [Matrix4x4.Identity, Matrix4x4.Identity];

        // Met for the first time, it has not been seen to move.
        Gather();
        var kept = frame.SettledCasters.Signature;
        Assert.Equal((1, 0), (frame.SettledCasters.Batch().Length, frame.MovingCasters.Batches.Length));

        // Posed again just as it stood, it is still.
        cart.Joints[1] = Matrix4x4.Identity;
        // The joint was written again with an equal matrix, so stillness has to be judged by the
        // pose's values and not by the writing.
        Gather();
        Assert.Equal(kept, frame.SettledCasters.Signature);

        cart.Joints[1] = Matrix4x4.CreateRotationX(0.5f);
        Gather();
        Assert.Equal((0, 1), (frame.SettledCasters.Batch().Length, frame.MovingCasters.Batches.Length));

        // The model settles in its new pose, and the signature differs from the first because the
        // pose is part of it.
        Settle();
        Assert.Equal((1, 0), (frame.SettledCasters.Batch().Length, frame.MovingCasters.Batches.Length));
        Assert.NotEqual(kept, frame.SettledCasters.Signature);
    }

    [Fact]
    public void Something_out_of_view_still_casts_its_shadow_into_it()
    {
        // Six up under a 45 degree sun, the shadows fall near x = -13 + 6 = -7, which is in view,
        // and x = 13 + 6 = 19, which is not.
        Renderer[] casters = [Place(new(-13f, 6f, 0f)), Place(new(13f, 6f, 0f))];
        Gather();

        // On the move, each is drawn into the map only if its shadow falls where it is seen.
        foreach (var caster in casters)
            caster.Transform.Position += Vector3.Up * 0.1f;
        // A second gathering is needed, as things met for the first time count as settled and not
        // as moving.
        Gather();

        Assert.True(frame.Meshes.Batches.IsEmpty);
        Assert.Equal(-13f, Assert.Single(frame.MovingCasters.Batches[0].Instances).X.W);
    }

    [Fact]
    public void The_shadow_map_covers_the_ground_in_view_as_the_camera_travels()
    {
        for (var step = 0; step < 100; step++)
        {
            camera.Transform.Position += new Vector3(0.4f, 0.05f, 0.2f);
            Gather();
            foreach (var corner in (Vector2[])[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
            {
                var (eye, ahead) = (camera.Transform.Position, camera.ViewportToWorld(corner, 1f));
                // The point where the line through the corner meets the ground at height 0. With
                // the eye at 15 and the point ahead at 14.25, the share is 15 / 0.75 = 20 steps of
                // that length. Lerp does not clamp, so a share above 1 carries on past the point
                // ahead.
                var ground = Vector3.Lerp(eye, ahead, eye.Y / (eye.Y - ahead.Y));
                var inMap = Vector3.Transform(ground, frame.ShadowProjection.WorldToMap);
                // The box runs from 0 to 1 on each axis, so the ground must lie within the map's
                // depth as well as its width and height.
                Assert.True(new Bounds(Vector3.Zero, Vector3.One).Contains(inMap), $"{ground} falls at {inMap}");
            }
        }
    }

    [Fact]
    public void What_hides_a_thing_kept_in_sight_turns_see_through_and_solid_again_once_it_no_longer_does()
    {
        var kept = Spawn<KeepInSight>();

        // Each lies across the line from the camera to the kept thing's middle, or beside it.
        var roof = Place(new(0f, 3f, -2.1f));
        var aside = Place(new(3f, 3f, -2.1f));
        var ownHat = Place(new(0.1f, 1.55f, -0.8f), parent: kept.Transform);
        // Fading takes several gatherings, so one alone would not bring the roof to 1.
        Settle();

        Assert.Equal([1f, 0f, 0f], [roof.SeeThrough, aside.SeeThrough, ownHat.SeeThrough]);
        // A faded thing is drawn in a see-through batch after all the solid ones, with its opacity
        // in the alpha of its tint.
        var faint = Assert.Single(frame.Meshes.Batches.ToArray(), batch => batch.Key.IsSeeThrough);
        Assert.Equal(SightLines.LeastOpacity, Assert.Single(faint.Instances).Tint.W, 1e-5f);
        Assert.Equal(faint, frame.Meshes.Batches[^1]);

        kept.Enabled = false;
        // One gathering brings the roof only part of the way back, which shows that it fades and
        // does not jump.
        Gather();
        Assert.InRange(roof.SeeThrough, 0.5f, 0.99f);
        Settle();
        Assert.DoesNotContain(frame.Meshes.Batches.ToArray(), batch => batch.Key.IsSeeThrough);
    }

    [Fact]
    public void A_low_bough_over_the_legs_and_an_arm_that_a_pose_swings_into_the_way_turn_see_through()
    {
        Spawn<KeepInSight>();

        // A narrow plank across the line to his legs, above the one to his middle.
        var bough = Place(new(0f, 1.37f, -0.9f));
        // Seen from the camera, the plank's middle covers the point about 0.36 above the origin,
        // while the roof in the test before covers about 0.69. At full depth the plank could reach
        // the upper line too.
        bough.Transform.LocalScale = new(1f, 1f, 0.15f);

        // At rest the arm is well to his side; posed, it lies across the line to his middle.
        AddContent("figure.model.yaml", "shapes: [{ name: Arm, blob: 0.3, at: [3, 1.4, -0.7] }]");
        var figure = Spawn("components: { ModelView: figure }").RequireComponent<ModelView>();
        figure.Joints = [Matrix4x4.Identity, Matrix4x4.Identity];
        Settle();
        Assert.Equal([1f, 0f], [bough.SeeThrough, figure.SeeThrough]);

        // The pose moves the arm from x = 3 to x = 0 while the model itself stays put, so the test
        // of sight has to follow the joints.
        figure.Joints = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-3f, 0f, 0f)];
        Settle();
        Assert.Equal(1f, figure.SeeThrough);
    }

    [Fact]
    public void What_carries_a_thing_kept_in_sight_and_what_it_wears_stay_solid_where_they_stand_in_front()
    {
        // Where a roof would fade. The horse that a rider jumps onto carries him without holding him.
        var horse = Place(new(0f, 3f, -2.1f));
        // The horse stands just where the roof fades in the test above, so the Carrier link alone
        // keeps it solid. The hat is spared for being a child of the kept thing.
        var kept = Spawn<KeepInSight>(kept => kept.Carrier = horse.Transform);
        var ownHat = Place(new(0.1f, 1.55f, -0.8f), parent: kept.Transform);
        Settle();

        Assert.Equal([0f, 0f], [horse.SeeThrough, ownHat.SeeThrough]);
    }

    [Fact]
    public void Under_round_shadows_a_creature_and_what_it_wears_leave_the_map_and_it_lies_on_a_shadow_unless_carried()
    {
        AddContent(
            "hen.model.yaml",
            "shapes: [{ name: Body, blob: 0.6, at: [0, 0.3, 0], shapes: [{ name: Head, blob: 0.3 }] }]"
        );
        AddContent("cart.model.yaml", "shapes: [{ name: Wheel, blob: 0.6, at: [0, 0.3, 0] }]");
        var hen = Spawn("components: { ModelView: hen }");
        Spawn("components: { ModelView: hen }", hen.Transform).Transform.LocalPosition = new(0f, 0.6f, 0f);
        Place(new(0f, 0.4f, 0f), parent: hen.Transform);
        Spawn("components: { ModelView: cart }").Transform.Position = new(3f, 0f, 0f);
        pipeline.RoundShadowsUnderCreatures = true;

        Gather();

        // Two hens, a worn tile and a cart were placed, and the cart alone is left in the map.
        var caster = Assert.Single(frame.SettledCasters.Batch().ToArray());
        Assert.Equal("cart", caster.Key.Mesh.Name);
        Assert.True(frame.MovingCasters.Batches.IsEmpty);
        var shadow = frame.Quads.Corners[..6].ToArray();
        // Six corners make two triangles, one quad. A shadow for the carried hen as well would
        // make twelve.
        Assert.Equal(6, frame.Quads.Corners.Length);
        Assert.All(shadow, corner => Assert.Equal(0.04f, corner.Position.Y, 1e-4f));
        Assert.InRange(Vector3.Distance(shadow[0].Position, shadow[2].Position), 0.6f, 1.2f);
    }

    [Fact]
    public void Gathering_a_frame_allocates_nothing()
    {
        Place(Vector3.Zero).Overrides.SetFloat(ShaderProperty.EnableShine, 1f);
        Place(Vector3.Right, new Material { Queue = Material.TransparentQueue });
        Spawn<FogBank>();
        Spawn<LineRenderer>(line => line.PointCount = 4);
        Spawn<Light>(lamp => lamp.Halo = 1f);
        Spawn<KeepInSight>();
        Place(new(0f, 3f, -2.1f));
        var squares = Squares(4f, -4f);
        foreach (var section in squares.Sections)
            Spawn<MeshRenderer>(made => (made.Mesh, made.Section) = (squares, section));
        // Whatever the frame sets up on first use must be done before the measurement, or it would
        // count as allocation.
        Settle();
        var view = Viewpoint.Of(camera);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The frame is called directly, because the Gather helper also runs frames of the whole
        // engine and their allocations would be counted.
        frame.Gather(view, pipeline);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // ToArray allocates, so this check has to come after the bytes are compared.
        Assert.Single(frame.Quads.Runs.ToArray());
    }

    /// <summary>A mesh of level squares two metres wide on the z axis, a section to each.</summary>
    private static Mesh Squares(params float[] middles)
    {
        var vertices = middles.SelectMany(z =>
            new Vector2[] { new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f) }.Select(corner => new Vertex(
                new(corner.X, 0f, z + corner.Y),
                Vector3.Up,
                Color.White
            ))
        );
        // Each square has four vertices and six indices, so square 1 uses vertices 4 to 7 and its
        // section starts at index 6. The winding 0, 2, 1 makes the squares face up.
        var triangles = middles.SelectMany((_, i) => new[] { 0, 2, 1, 1, 2, 3 }.Select(corner => corner + 4 * i));
        var sections = middles.Select(
            (z, i) => new MeshSection(6 * i, 6, new(new(-1f, 0f, z - 1f), new(1f, 0f, z + 1f)))
        );
        return new("Squares", [.. vertices], [.. triangles]) { Sections = [.. sections] };
    }

    private MeshRenderer Place(Vector3 position, Material? material = null, Transform? parent = null)
    {
        var renderer = Spawn<MeshRenderer>(
            made => (made.Mesh, made.Material) = (tile, material ?? Material.Default),
            parent
        );
        // The position is set after the parent and in world space, so a child lies where the test
        // says, wherever its parent stands.
        renderer.Transform.Position = position;
        return renderer;
    }

    private void Gather()
    {
        // Frames run first, so that components have reacted to the test's changes before the view
        // is taken and the scene gathered.
        RunFrames();
        frame.Gather(Viewpoint.Of(camera), pipeline);
    }

    private void Settle()
    {
        // Sixty gatherings are enough here for a still caster to count as settled and for a fade
        // to finish.
        for (var i = 0; i < 60; i++)
            Gather();
    }
}
