/*
 * Checks how MeshSlice reshapes its own copy of a mesh, from planes V0 and V1 and the targets V2
 * and V3 that they move to. SpawnSlice builds a rail of five vertices and a component on it, and
 * Xs reads back the x positions to compare. The tests either call Init and then Slice by hand, or
 * leave the work to the component's building and its frames. Throughout, the source mesh has to
 * stay alive and unchanged.
 */
using QuendoMobile.Core.Utility.MeshSlicer;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Tests.Core.Utility;

public sealed class MeshSliceTests : EngineTest
{
    /// <summary>Five vertices along x, from -1 to 1, at heights that tell them apart.</summary>
    private static readonly float[] Along = [-1f, -0.5f, 0f, 0.5f, 1f];

    /// <summary>
    /// A vertex below x0 shifts by x2 - x0, one at or above x1 shifts by x3 - x1, and one between
    /// is mapped from x0..x1 onto x2..x3. In the second row 0 lies halfway between the planes, so
    /// it lands halfway from -0.5 to 1, at 0.25, and 1 becomes 1.5.
    /// </summary>
    [Theory]
    // Planes and targets on the bounds: nothing moves.
    [InlineData(-1f, 1f, -1f, 1f, new[] { -1f, -0.5f, 0f, 0.5f, 1f })]
    // The high target out by 0.5: the high end moves with it, the middle stretches, the low end stays.
    [InlineData(-0.5f, 0.5f, -0.5f, 1f, new[] { -1f, -0.5f, 0.25f, 1f, 1.5f })]
    // Both ends moved apart, the middle shrunk to nothing and stretched out again.
    [InlineData(-0.5f, 0.5f, -2f, 2f, new[] { -2.5f, -2f, 0f, 2f, 2.5f })]
    // Equal planes: nothing lies between them, and the vertex on them goes with the high target.
    [InlineData(0f, 0f, -1f, 2f, new[] { -2f, -1.5f, 2f, 2.5f, 3f })]
    public void Each_part_moves_with_its_plane_and_the_middle_stretches_between(
        float x0,
        float x1,
        float x2,
        float x3,
        float[] expected
    )
    {
        var (slice, source) = SpawnSlice();
        slice.Init();
        // Changing x alone leaves the other two axes as they were, which the check of the heights
        // below relies on.
        slice.V0 = slice.V0 with { X = x0 };
        slice.V1 = slice.V1 with { X = x1 };
        slice.V2 = slice.V2 with { X = x2 };
        slice.V3 = slice.V3 with { X = x3 };

        slice.Slice();

        Assert.Equal(expected, Xs(slice.Instance!));
        // The copy keeps the original bounds even where its vertices now reach past them, as they
        // do at x = 3.
        Assert.Equal(slice.OriginalBounds, slice.Instance!.Bounds);
        Assert.Equal(Along, Xs(source));
        Assert.Same(slice.Instance, slice.RequireComponent<MeshRenderer>().Mesh);
        // Each height equals the vertex's index, so this proves both that the order is kept and
        // that y was not touched.
        Assert.Equal(
            Along.Select((_, i) => (float)i),
            slice.Instance!.Vertices.ToArray().Select(vertex => vertex.Position.Y)
        );
    }

    [Fact]
    public void Planes_written_in_content_are_applied_as_it_is_built_and_followed_while_interactable()
    {
        // In y and z the targets equal the planes, so nothing moves there; in x this is the second
        // row of the theory above.
        var (slice, _) = SpawnSlice(made =>
        {
            (made.V0, made.V1) = (new(-0.5f, 0f, 0f), new(0.5f, 10f, 1f));
            (made.V2, made.V3) = (new(-0.5f, 0f, 0f), new(1f, 10f, 1f));
            made.Interactable = true;
        });
        Assert.Equal([-1f, -0.5f, 0.25f, 1f, 1.5f], Xs(slice.Instance!));

        // The high target goes back onto its plane, which undoes the stretch. No call to Slice is
        // made, so the frame itself must notice the change.
        slice.V3 = slice.V3 with { X = 0.5f };
        RunFrames();
        Assert.Equal(Along, Xs(slice.Instance!));
    }

    [Fact]
    public void Making_the_copy_again_lets_go_of_the_one_before_and_slicing_keeps_the_sources_normals()
    {
        var (slice, source) = SpawnSlice();
        // This copy was made while the component was built; the two calls to Init then replace it
        // and its successor in turn.
        var built = slice.Instance!;
        slice.Init();
        var remade = slice.Instance!;
        slice.Init();
        slice.V3 = slice.V3 with { X = 3f };
        slice.Slice();

        Assert.Equal(
            (false, false, true, true),
            (built.IsAlive, remade.IsAlive, slice.Instance.IsAlive, source.IsAlive)
        );
        // A mesh that was let go of must also have given up its data.
        Assert.Equal((0, 0), (built.Vertices.Length, built.SubMeshCount));
        Assert.Same(slice.Instance, slice.RequireComponent<MeshRenderer>().Mesh);
        var sourceNormals = source.Vertices.ToArray().Select(vertex => vertex.Normal).ToArray();
        Assert.Equal(sourceNormals, slice.OrigNormals.ToArray());
        Assert.Equal(sourceNormals, slice.Normals.ToArray());
        Assert.Equal(sourceNormals, slice.Instance!.Vertices.ToArray().Select(vertex => vertex.Normal));
    }

    private static (MeshSlice Slice, Mesh Source) SpawnSlice(Action<MeshSlice>? setUp = null)
    {
        // The normals lean differently at each x, so a normal that ended up on the wrong vertex
        // would show.
        var source = new Mesh(
            "Rail",
            [.. Along.Select((x, i) => new Vertex(new(x, i, 0f), Vector3.Normalize(new(x, 1f, 0f)), Color.White))],
            [0, 1, 2, 2, 3, 4]
        );
        // The mesh and the planes are set in the callback, so that the component already has them
        // when it builds its copy.
        var slice = Spawn<MeshRenderer>()
            .SceneObject.AddComponent<MeshSlice>(made =>
            {
                made.OriginalMesh = source;
                setUp?.Invoke(made);
            });
        return (slice, source);
    }

    private static float[] Xs(Mesh mesh) => [.. mesh.Vertices.ToArray().Select(vertex => vertex.Position.X)];
}
