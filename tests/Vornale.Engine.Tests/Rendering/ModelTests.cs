/*
 * Checks how YAML models become meshes, joints, colours and morphs, and which mistakes the content
 * checker reports. Load writes the text as content under a key and fetches the model through the
 * catalog, and the tests then compare its vertices and joints with values worked out by hand.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Models;

namespace Vornale.Engine.Tests.Rendering;

public sealed class ModelTests : EngineTest
{
    /// <summary>
    /// The volumes follow from geometry: the blob is a ball of radius 1 (4π/3), the lathes are a
    /// cylinder (2π), a cone (π) and a ring (3π), and the limb is a tube 5 m long with round ends.
    /// The two outlines run in opposite directions, and both must face outwards.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3], round: 0", 6f)]
    [InlineData("box: 2, round: 0.1", 7.885f)]
    [InlineData("blob: 2, sides: 48", 4.189f)]
    [InlineData("lathe: [[1, 0], [1, 2]], sides: 48", 6.283f)]
    [InlineData("lathe: [[0, 3], [1, 0]], sides: 48", 3.142f)]
    [InlineData("lathe: [[1, 0], [2, 0], [2, 1], [1, 1], [1, 0]], sides: 48", 9.425f)]
    [InlineData("outline: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2", 6f)]
    [InlineData("outline: [[0, 0], [2, 0], [2, 2], [0, 2]], depth: 1, round: 0.1", 3.923f)]
    [InlineData("limb: [[0, 0, 0, 0.1], [0, 3, 4, 0.1]], sides: 48", 0.161f)]
    public void Forms_are_closed_and_face_outwards_on_both_sides_of_a_mirror(string form, float volume)
    {
        var model = Load($"shapes: [{{ {form}, at: [5, 1, 2], turn: [10, 20, 30], mirror: true }}]");

        var enclosed = 0f;
        foreach (var corners in model.Triangles().ToArray().Chunk(3))
        {
            var (a, b, c) = (model.Vertices[corners[0]], model.Vertices[corners[1]], model.Vertices[corners[2]]);
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) > 0f);
            // Each triangle forms a tetrahedron with the origin, and the signed volumes add up to
            // the enclosed one only if the surface is closed and faces one way.
            enclosed += Vector3.Dot(a.Position, facing) / 6f;
        }
        // Halved because the mirror image counts as well. The margin of 1.5 percent is for round
        // forms, which 48 flat sides do not quite fill.
        Assert.Equal(volume, enclosed / 2f, volume * 0.015f);
        Assert.Equal(0f, model.Bounds.Center.X, 1e-4f);
    }

    [Fact]
    public void Named_shapes_become_joints_that_carry_the_unnamed_ones()
    {
        var model = Load(
            """
            shapes:
              - name: Arm
                mirror: true
                at: [1, 0, 0]
                turn: [0, 0, 90]
                shapes: [{ name: Finger, at: [1, 0, 0], repeat: { count: 2, step: [1, 0, 0] }, shapes: [{ box: 0.1 }] }]
            """
        );

        // The unnamed root comes first. Mirroring adds R or L to the names, also further down, and
        // repeating adds a number.
        Assert.Equal(
            ["", "ArmR", "FingerR1", "FingerR2", "ArmL", "FingerL1", "FingerL2"],
            model.Joints.Select(joint => joint.Name)
        );
        // The second finger is 2 m along the arm, which the quarter turn points upwards: (1, 2,
        // 0), mirrored to (-1, 2, 0).
        Near.Equal(new Vector3(-1f, 2f, 0f), model.Joints[model.FindJoint("FingerL2")].Rest.Translation);
        // A corner of the 0.1 m box is 0.087 m from its middle, so this holds only if each box
        // hangs on its own finger.
        Assert.All(
            model.Vertices.ToArray(),
            vertex => Near.Equal(model.Joints[vertex.Joint].Rest.Translation, vertex.Position, 0.1f)
        );
    }

    [Fact]
    public void A_part_is_repainted_without_changing_its_own_model()
    {
        AddContent(
            "leaf.model.yaml",
            "{ occlusion: 0, colors: { skin: '#00FF00' }, shapes: [{ box: 1, color: skin }] }"
        );

        var autumn = Load("{ occlusion: 0, shapes: [{ model: leaf, colors: { skin: '#FF0000' } }] }");

        Assert.Equal(new Color(1f, 0f, 0f), autumn.Vertices[0].Color);
        // Loaded after the repainting, so a change to the shared part would show here.
        Assert.Equal(new Color(0f, 1f, 0f), AssetCatalog.Load<Model>("leaf").Vertices[0].Color);
    }

    [Fact]
    public void Irregularities_follow_the_seed()
    {
        Vertex[] Rock(string key, int seed) =>
            Load($"{{ seed: {seed}, shapes: [{{ blob: 1, rough: 0.1 }}] }}", key).Vertices.ToArray();

        // The keys differ on purpose: the seed alone decides, not the name.
        Assert.Equal(Rock("a", 1), Rock("b", 1));
        Assert.NotEqual(Rock("c", 1), Rock("d", 2));
    }

    [Fact]
    public void A_morph_changes_only_its_joint()
    {
        var model = Load(
            """
            morphs: [{ name: Wide, joint: Loop, scale: [3, 1, 1] }]
            shapes: [{ name: Loop, box: 2, at: [10, 0, 0] }, { box: 2 }]
            """
        );
        var renderer = Spawn<PosedMeshRenderer>(each => each.Mesh = model);

        renderer.SetBlendShapeWeight(0, 50f);

        // Half the weight goes half the way from scale 1 to 3, which is 2. Around its joint at 10
        // the box then reaches to 12, while the other box still begins at -1.
        Assert.Equal((-1f, 12f), (renderer.BlendedMesh!.Bounds.Min.X, renderer.BlendedMesh.Bounds.Max.X));
    }

    [Theory]
    [InlineData("{ box: 1, blob: 1 }", "thing.model.yaml:3: a shape has only one of")]
    [InlineData("{ limb: [[0, 0, 0, 1]] }", "thing.model.yaml:3: a lathe or a limb needs")]
    [InlineData("{ box: 1, color: bork }", "no colour 'bork' (did you mean 'bark'?)")]
    [InlineData("{ model: thing }", "is a part of itself")]
    public void Mistakes_are_reported(string shape, string expected)
    {
        // The shape stands on the third line, which the first two messages must name.
        AddContent("thing.model.yaml", $"colors: {{ bark: '#000000' }}\nshapes:\n  - {shape}");

        Assert.Contains(expected, Assert.Single(ContentChecker.Run()).ToString());
    }

    private Model Load(string yaml, string key = "thing")
    {
        AddContent($"{key}.model.yaml", yaml);
        return AssetCatalog.Load<Model>(key);
    }
}
