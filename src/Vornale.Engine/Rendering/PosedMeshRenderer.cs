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

    // Poses reach beyond the mesh at rest, and measuring each one would cost more than drawing a little too much.
    protected override Bounds LocalBounds => base.LocalBounds.Grown(0.25f + base.LocalBounds.Extents.Length() * 0.25f);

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
}
