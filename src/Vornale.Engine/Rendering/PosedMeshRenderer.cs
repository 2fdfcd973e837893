namespace Vornale.Engine.Rendering;

/// <summary>Draws, in one go, a mesh whose vertices each follow one joint, in a mix of its blend shapes.</summary>
public class PosedMeshRenderer : MeshRenderer
{
    public const int MaxJoints = 48;

    private const float FullWeight = 100f;

    [Authored]
    private List<float> blendShapeWeights = [];

    private Mesh? blended;
    private Mesh? blendedFrom;
    private Vertex[] blendedVertices = [];
    private bool weightsChanged;
    private Mesh? sharedFrom;
    private int sharedVersion;
    private Bounds?[] shares = [];
    private Matrix4x4 followedPlacement;
    private Matrix4x4[] followedJoints = [];
    private Mesh? followedMesh;
    private int followedVersion;

    /// <summary>
    /// For each joint, what takes a vertex from where the mesh has it to where the pose has it, both in the object's
    /// own space. Whoever poses the mesh writes into this array; a joint beyond its end stays at rest.
    /// </summary>
    public Matrix4x4[] Joints
    {
        get;
        set =>
            field =
                value.Length <= MaxJoints
                    ? value
                    : throw new ArgumentException($"A mesh can have {MaxJoints} joints at most.");
    } = [];

    /// <summary>The mesh with the blend shapes applied, or the mesh itself when none has any weight.</summary>
    public Mesh? BlendedMesh
    {
        get
        {
            if (Mesh is null || Mesh.BlendShapes.Count == 0 || blendShapeWeights.Count == 0)
                return Mesh;

            if (weightsChanged || blendedFrom != Mesh)
                Blend(Mesh);
            return blended;
        }
    }

    /// <summary>
    /// The box around the mesh as posed, in the world: each joint's share of the mesh is carried where the pose has
    /// it, so that a model whose pose walks it far from its origin is still drawn where it stands.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            FollowPose();
            return LocalBounds.Transformed(Transform.WorldMatrix);
        }
    }

    // Bending within a share reaches a little beyond its box, and measuring each vertex would cost more than drawing a
    // little too much.
    protected override Bounds LocalBounds
    {
        get
        {
            if (Mesh is not { } mesh)
                return default;

            var shares = SharesOf(mesh);
            Bounds? posed = null;
            for (var joint = 0; joint < shares.Length; joint++)
            {
                if (shares[joint] is not { } share)
                    continue;
                var carried = joint < Joints.Length ? share.Transformed(Joints[joint]) : share;
                posed = posed?.Including(carried) ?? carried;
            }
            var box = posed ?? mesh.Bounds;
            return box.Grown(0.25f + mesh.Bounds.Extents.Length() * 0.25f);
        }
    }

    /// <summary>
    /// Notes the frame in which its placement, its pose or its blended shape last differed from the frame before, so
    /// that a model that holds still is kept in the shadow map like anything else that does.
    /// </summary>
    private void FollowPose()
    {
        var (placement, mesh) = (Transform.WorldMatrix, BlendedMesh);
        var version = mesh?.Version ?? 0;
        if (
            placement == followedPlacement
            && mesh == followedMesh
            && version == followedVersion
            && Joints.AsSpan().SequenceEqual(followedJoints)
        )
            return;

        (followedPlacement, followedMesh, followedVersion) = (placement, mesh, version);
        if (followedJoints.Length != Joints.Length)
            followedJoints = new Matrix4x4[Joints.Length];
        Joints.CopyTo(followedJoints, 0);
        NoteChange();
    }

    /// <summary>A blend shape's weight, from 0 to 100.</summary>
    public float GetBlendShapeWeight(int index) => index < blendShapeWeights.Count ? blendShapeWeights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        while (blendShapeWeights.Count <= index)
            blendShapeWeights.Add(0f);

        weightsChanged |= blendShapeWeights[index] != weight;
        blendShapeWeights[index] = weight;
    }

    private void Blend(Mesh source)
    {
        if (blended is null || blendedFrom != source)
        {
            (blended, blendedFrom) = (source.Copy(), source);
            blendedVertices = new Vertex[source.Vertices.Length];
        }

        source.Vertices.CopyTo(blendedVertices);
        for (var shape = 0; shape < source.BlendShapes.Count; shape++)
        {
            var offsets = source.BlendShapes[shape].Offsets;
            var share = GetBlendShapeWeight(shape) / FullWeight;
            for (var i = 0; i < offsets.Length; i++)
                blendedVertices[i].Position += offsets[i] * share;
        }

        blended.SetVertices(blendedVertices);
        weightsChanged = false;
    }

    /// <summary>For each joint, the box around the vertices that follow it at rest; none for a joint without any.</summary>
    private Bounds?[] SharesOf(Mesh mesh)
    {
        if (sharedFrom == mesh && sharedVersion == mesh.Version)
            return shares;

        var found = new Bounds?[MaxJoints];
        foreach (var vertex in mesh.Vertices)
        {
            var joint = Math.Clamp(vertex.Joint, 0, MaxJoints - 1);
            found[joint] = found[joint]?.Including(vertex.Position) ?? new Bounds(vertex.Position, vertex.Position);
        }
        (sharedFrom, sharedVersion, shares) = (mesh, mesh.Version, found);
        return shares;
    }
}
