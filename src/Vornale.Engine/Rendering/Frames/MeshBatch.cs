namespace Vornale.Engine.Rendering.Frames;

/// <summary>Copies of one sub-mesh in one material, which take a single draw call.</summary>
public sealed class MeshBatch
{
    public BatchKey Key { get; internal set; }

    public List<MeshInstance> Instances { get; } = [];

    /// <summary>For a posed mesh, each copy's pose, in the order of <see cref="Instances"/>.</summary>
    public List<Matrix4x4[]> Poses { get; } = [];

    /// <summary>The sections to draw of the single copy, with their distances; none to draw the sub-mesh whole.</summary>
    public List<(MeshSection Section, float Distance)> Sections { get; } = [];

    /// <summary>How far the nearest copy is from the camera.</summary>
    public float Distance { get; internal set; }
}

/// <summary>What copies must share to be drawn together.</summary>
/// <param name="Mesh">The mesh.</param>
/// <param name="SubMesh">Which of its triangle lists.</param>
/// <param name="Material">What it is drawn in.</param>
/// <param name="IsMirrored">Whether the placement turns the triangles' winding round.</param>
/// <param name="Joints">How many joints each copy's pose has; none for a mesh that is not posed.</param>
/// <param name="IsSeeThrough">Whether it is drawn faint, over everything else, so that what it hides shows.</param>
/// <param name="Sectioned">For sections of a mesh, the copy that they all are parts of.</param>
public readonly record struct BatchKey(
    Mesh Mesh,
    int SubMesh,
    Material Material,
    bool IsMirrored,
    int Joints,
    bool IsSeeThrough = false,
    MeshInstance? Sectioned = null
);
