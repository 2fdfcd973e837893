/*
 * Checks renderers on their own, without gathering a frame: how material values are resolved, how
 * blend shapes and poses change a mesh and its bounds, which triangles a mesh refuses, and how a
 * particle effect starts again after being switched off. Each test spawns what it needs and reads
 * the result from the renderer, and just the particle test lets time run.
 */
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Particles;

namespace Vornale.Engine.Tests.Rendering;

public sealed class RendererTests : EngineTest
{
    [Fact]
    public void Overrides_and_own_materials_change_one_renderer_only()
    {
        var shared = new Material();
        shared.SetFloat(ShaderProperty.Glow, 0.2f);
        var renderers = Enumerable
            .Range(0, 3)
            .Select(_ => Spawn<MeshRenderer>(made => made.Material = shared))
            .ToArray();

        // An override lies over the material for this renderer alone, while OwnMaterial gives the
        // next one a material apart from the shared one. The third keeps the shared 0.2.
        renderers[0].Overrides.SetFloat(ShaderProperty.Glow, 0.5f);
        renderers[1].OwnMaterial.SetFloat(ShaderProperty.Glow, 0.9f);

        Assert.Equal(
            [0.5f, 0.9f, 0.2f],
            renderers.Select(each => each.ResolveFloat(each.Material, ShaderProperty.Glow))
        );
        // Reading it twice must give the same material, or values set through the first reading
        // would be lost.
        Assert.Same(renderers[1].OwnMaterial, renderers[1].OwnMaterial);
        renderers[0].Overrides.Clear();
        Assert.Equal(0.2f, renderers[0].ResolveFloat(shared, ShaderProperty.Glow));
    }

    [Fact]
    public void Blend_shapes_add_up_by_weight_and_leave_the_shared_mesh_alone()
    {
        var mesh = new Mesh("Loop", new Vertex[3], [0, 1, 2])
        {
            BlendShapes = [new("Wide", [Vector3.Right, default, default]), new("Tall", [Vector3.Up, default, default])],
        };
        var loop = Spawn<PosedMeshRenderer>(made => made.Mesh = mesh);

        // Weights are percentages: 50 of Tall moves the vertex by half of (0, 1, 0). Wide at 100
        // then adds (1, 0, 0) in full, giving (1, 0.5, 0).
        loop.SetBlendShapeWeight(1, 50f);
        Assert.Equal(new(0f, 0.5f, 0f), loop.BlendedMesh!.Vertices[0].Position);
        loop.SetBlendShapeWeight(0, 100f);
        Assert.Equal(new(1f, 0.5f, 0f), loop.BlendedMesh.Vertices[0].Position);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0].Position);
    }

    [Fact]
    public void A_posed_mesh_is_bounded_where_its_pose_carries_each_joint()
    {
        // A unit box on the root, and a corner on a joint that the pose carries ten metres east, as a stag is carried round
        // a ring far from his model's origin.
        var mesh = new Mesh(
            "Walker",
            [
                new(Vector3.Zero, Vector3.Up, Color.White),
                new(Vector3.One, Vector3.Up, Color.White),
                new(Vector3.Zero, Vector3.Up, Color.White, Joint: 1),
            ],
            [0, 1, 2]
        );
        var walker = Spawn<PosedMeshRenderer>(made => made.Mesh = mesh);
        walker.Transform.Position = new(0f, 0f, 5f);
        walker.Joints = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(10f, 0f, 0f)];

        // The joint's corner lands at 0 + 10 on x, and the renderer's place adds 5 on z. The
        // points at x = 20 and x = -5 rule out bounds that are merely widened to be sure.
        Assert.True(walker.Bounds.Contains(new(10f, 0f, 5f)));
        Assert.True(walker.Bounds.Contains(new(1f, 1f, 6f)));
        Assert.False(walker.Bounds.Contains(new(20f, 0f, 5f)));
        Assert.False(walker.Bounds.Contains(new(-5f, 0f, 5f)));

        // Without joints the mesh is back at rest, so the bounds must shrink again.
        walker.Joints = [];
        Assert.False(walker.Bounds.Contains(new(10f, 0f, 5f)));
    }

    /// <summary>
    /// Two indices make no whole triangle, and with three vertices an index must lie from 0 to 2,
    /// which 3 and -1 do not.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 1, 3)]
    [InlineData(0, 1, -1)]
    public void A_mesh_refuses_broken_triangles(params int[] indices) =>
        Assert.Throws<ArgumentException>(() => new Mesh("Broken", new Vertex[3], indices));

    [Fact]
    public void A_pooled_effect_bursts_where_it_is_put_and_ends_by_itself()
    {
        var effect = Spawn("components: { ParticleEmitter: { burst: 5, perSecond: 20, duration: 0.5, lifetime: 1 } }");
        var emitter = effect.RequireComponent<ParticleEmitter>();
        RunSeconds(0.75f);
        // The burst of 5 and 20 a second for 0.5 seconds make 15, and none has yet lived its full
        // second. The range allows for one lost to the length of frames.
        Assert.InRange(emitter.ParticleCount, 14, 15);

        effect.SetActive(false);
        effect.SetActive(true);
        // The effect is moved after it is switched on, so the burst has to wait for the next frame
        // to appear at 40 and not at the old place.
        effect.Transform.Position = new(40f, 0f, 0f);
        RunFrames();
        Assert.Equal(5, emitter.ParticleCount);
        Assert.InRange(emitter.Bounds.Min.X, 39f, 40f);

        // The last particle is born at about 0.5 seconds and lives for 1, so the effect ends near
        // 1.5.
        RunUntil(() => !emitter.IsPlaying, timeoutSeconds: 1.6f);
    }
}
