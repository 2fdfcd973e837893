using Vornale.Engine.Rendering;

namespace QuendoMobile.Core.Utility.MeshSlicer;

/// <summary>
/// Stretches a mesh the way a nine-slice stretches a picture, on all three axes: two planes on each axis cut it into a
/// low, a middle and a high part; the low and high parts move unchanged to where their planes are sent, and the middle
/// stretches between them. A piece of scenery can so be resized without distorting its ends. It draws its own copy of
/// the mesh, and the source is never changed.
/// </summary>
public sealed class MeshSlice : Component
{
    private static readonly Color IdleHandle = new(0.17f, 0.11f, 0.67f, 0.65f);
    private static readonly Color HoveredHandle = new(0.9f, 0f, 0f, 0.65f);
    private static readonly Color PressedHandle = new(0.56f, 0.1f, 0.1f, 0.65f);

    /// <summary>Which handles the authoring tool shows: the planes' or their targets'.</summary>
    public enum EditorMode
    {
        Slice = 0,
        Scale = 1,
    }

    /// <summary>The source, which is never changed.</summary>
    [Authored]
    public Mesh OriginalMesh { get; set; } = null!;

    // Where each axis is cut, in the source mesh's space, and where the cuts are sent. All at 0, nothing moves.
    [Authored]
    private float x0,
        x1,
        y0,
        y1,
        z0,
        z1;

    [Authored]
    private float x2,
        x3,
        y2,
        y3,
        z2,
        z3;

    /// <summary>Applies the planes again every frame, while they are being moved.</summary>
    [Authored]
    public bool Interactable { get; set; }

    // What the authoring tool that moves the planes draws its handles with; the game itself reads none of it.
    [Authored]
    public float ControlMargin { get; set; } = 0.001f;

    [Authored]
    public float ControlSize { get; set; } = 0.3f;

    [Authored]
    public float SlicePanelPadding { get; set; } = 0.1f;

    [Authored]
    public float SlicePanelMultiplier { get; set; } = 1f;

    [Authored]
    public Color ControlSliceColor { get; set; } = IdleHandle;

    [Authored]
    public Color ControlSliceOverColor { get; set; } = HoveredHandle;

    [Authored]
    public Color ControlSliceDownColor { get; set; } = PressedHandle;

    [Authored]
    public Color ControlScaleColor { get; set; } = IdleHandle;

    [Authored]
    public Color ControlScaleOverColor { get; set; } = HoveredHandle;

    [Authored]
    public Color ControlScaleDownColor { get; set; } = PressedHandle;

    [Authored]
    public EditorMode Mode { get; set; } = EditorMode.Slice;

    [Authored]
    public bool AxisX { get; set; }

    [Authored]
    public bool AxisY { get; set; }

    [Authored]
    public bool AxisZ { get; set; }

    private Vector3[] origVerts = [];
    private Vector3[] verts = [];
    private Vector3[] origNormals = [];
    private Vector3[] normals = [];
    private MeshRenderer? mr;

    /// <summary>The copy that is drawn.</summary>
    public Mesh? Instance { get; private set; }

    /// <summary>The copy's bounds as it was made, before any slicing.</summary>
    public Bounds OriginalBounds { get; private set; }

    /// <summary>The source's normals, which slicing leaves as they were.</summary>
    public ReadOnlySpan<Vector3> OrigNormals => origNormals;

    /// <summary>The copy's normals.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>The renderer that shows the copy; it holds the mesh it draws.</summary>
    public MeshRenderer? Mr => mr.IsAlive ? mr : mr = GetComponent<MeshRenderer>();

    public Vector3 V0
    {
        get => new(x0, y0, z0);
        set => (x0, y0, z0) = (value.X, value.Y, value.Z);
    }

    public Vector3 V1
    {
        get => new(x1, y1, z1);
        set => (x1, y1, z1) = (value.X, value.Y, value.Z);
    }

    public Vector3 V2
    {
        get => new(x2, y2, z2);
        set => (x2, y2, z2) = (value.X, value.Y, value.Z);
    }

    public Vector3 V3
    {
        get => new(x3, y3, z3);
        set => (x3, y3, z3) = (value.X, value.Y, value.Z);
    }

    /// <summary>
    /// Makes the copy afresh, in place of the one before, with both planes of each axis and their targets on its
    /// bounds: nothing moves.
    /// </summary>
    public void Init()
    {
        MakeCopy();
        var (min, max) = (OriginalBounds.Min, OriginalBounds.Max);
        (V0, V2, V1, V3) = (min, min, max, max);
    }

    /// <summary>Moves every vertex of the copy by the planes. Normals and bounds are left as they are.</summary>
    public void Slice()
    {
        if (Instance is not { } instance)
            return;

        var (vertices, bounds) = (instance.Vertices.ToArray(), instance.Bounds);
        for (var i = 0; i < origVerts.Length; i++)
        {
            var source = origVerts[i];
            verts[i] = new(X(source.X), Y(source.Y), Z(source.Z));
            vertices[i].Position = verts[i];
        }
        instance.SetVertices(vertices);
        instance.SetBounds(bounds);
    }

    public float X(float v) => S(v, x0, x1, x2, x3);

    public float Y(float v) => S(v, y0, y1, y2, y3);

    public float Z(float v) => S(v, z0, z1, z2, z3);

    /// <summary>
    /// One axis: below the low plane a value moves with it, from the high plane on it moves with that, and between
    /// them it is stretched. A value on two equal planes goes with the high one.
    /// </summary>
    public static float S(float v, float a0, float a1, float b0, float b1)
    {
        if (v < a0)
            return v + b0 - a0;
        if (v >= a1)
            return v + b1 - a1;
        var t = a1 == a0 ? 0f : Math.Clamp((v - a0) / (a1 - a0), 0f, 1f);
        return b0 + (b1 - b0) * t;
    }

    // Content keeps the source and the planes, not the copy, so the copy is made again as the object is built.
    protected override void WhenCreated()
    {
        MakeCopy();
        Slice();
    }

    protected override void EachFrame()
    {
        if (Interactable)
            Slice();
    }

    private void MakeCopy()
    {
        // A copy is made at run time and belongs to this slicer alone, so the one it replaces is let go of at once.
        Instance?.Destroy();

        var source = OriginalMesh.Vertices;
        (origVerts, origNormals) = (new Vector3[source.Length], new Vector3[source.Length]);
        for (var i = 0; i < source.Length; i++)
            (origVerts[i], origNormals[i]) = (source[i].Position, source[i].Normal);
        (verts, normals) = ([.. origVerts], [.. origNormals]);

        Instance = OriginalMesh.Copy();
        OriginalBounds = Instance.Bounds;
        if (Mr is { } renderer)
            renderer.Mesh = Instance;
    }
}
