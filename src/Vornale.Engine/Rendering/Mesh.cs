namespace Vornale.Engine.Rendering;

/// <summary>
/// Triangles in vertex colours. A triangle (a, b, c) faces the way Cross(b - a, c - a) points, which is clockwise as
/// seen from that side; its back is not drawn. Renderers that share a mesh and a material are drawn together.
/// </summary>
public class Mesh : DataAsset
{
    private Vertex[] vertices = [];
    private int[][] subMeshes = [];
    private Bounds bounds;
    private int triangleCount;
    private int version;
    private Task<(Vertex[] Vertices, int[] Triangles)>? comingGeometry;

    public Mesh() { }

    /// <inheritdoc cref="SetGeometry"/>
    public Mesh(string name, Vertex[] vertices, params int[][] subMeshes)
    {
        Name = name;
        SetGeometry(vertices, subMeshes);
    }

    public ReadOnlySpan<Vertex> Vertices => Finished.vertices;

    public int SubMeshCount => Finished.subMeshes.Length;

    public int TriangleCount => Finished.triangleCount;

    public Bounds Bounds => Finished.bounds;

    public IReadOnlyList<BlendShape> BlendShapes { get; set; } = [];

    /// <summary>Runs of the first sub-mesh that renderers may show apart, if it has any.</summary>
    public IReadOnlyList<MeshSection> Sections { get; init; } = [];

    /// <summary>Rises with every edit, so that copies on the graphics card know when they are stale.</summary>
    public int Version => Finished.version;

    /// <summary>This mesh, after waiting for any geometry that is still on its way.</summary>
    private Mesh Finished
    {
        get
        {
            if (comingGeometry is not null)
                SetGeometry(comingGeometry.Result.Vertices, comingGeometry.Result.Triangles);
            return this;
        }
    }

    /// <summary>The vertex indices of one sub-mesh, three to a triangle.</summary>
    public ReadOnlySpan<int> Triangles(int subMesh = 0) => Finished.subMeshes[subMesh];

    /// <summary>Takes over the arrays: the vertices, and a list of triangles for each material slot.</summary>
    public void SetGeometry(Vertex[] vertices, params int[][] subMeshes)
    {
        foreach (var indices in subMeshes)
        {
            if (indices.Length % 3 != 0 || indices.AsSpan().ContainsAnyExceptInRange(0, vertices.Length - 1))
                throw new ArgumentException(
                    $"Mesh '{Name}' needs three of its {vertices.Length} vertices to a triangle."
                );
        }

        this.vertices = vertices;
        this.subMeshes = subMeshes;
        comingGeometry = null;
        triangleCount = subMeshes.Sum(indices => indices.Length) / 3;
        MarkEdited();
    }

    /// <summary>Moves or repaints the vertices and keeps the triangles.</summary>
    public void SetVertices(ReadOnlySpan<Vertex> edited)
    {
        if (edited.Length != Vertices.Length)
            throw new ArgumentException($"Mesh '{Name}' has {vertices.Length} vertices, not {edited.Length}.");

        edited.CopyTo(vertices);
        MarkEdited();
    }

    /// <summary>Puts back bounds that an edit has worked out afresh, for an owner that wants its own kept.</summary>
    public void SetBounds(Bounds kept) => Finished.bounds = kept;

    /// <summary>Lets go of a mesh made at run time: from now on it holds nothing to draw and is no longer alive.</summary>
    public void Destroy()
    {
        SetGeometry([], []);
        IsDestroyed = true;
    }

    /// <summary>A mesh of the same shape that can be edited without changing this one.</summary>
    public Mesh Copy() => new(Name, [.. Vertices], subMeshes) { BlendShapes = BlendShapes };

    /// <summary>Has a worker make the geometry. Whoever asks for it sooner waits.</summary>
    protected void SetGeometryLater(Func<(Vertex[] Vertices, int[] Triangles)> make) =>
        comingGeometry = PrepareOnWorker(make);

    private void MarkEdited()
    {
        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (ref readonly var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        bounds = new Bounds(min, max);
        version++;
    }
}
