namespace Vornale.Engine.Rendering;

/// <summary>Draws a mesh where its object stands.</summary>
public class MeshRenderer : Renderer
{
    private Matrix4x4 placement;
    private Mesh? placedMesh;
    private MeshSection? placedSection;
    private int placedVersion;
    private Bounds bounds;
    private bool isFollowed;

    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>The one section of the mesh to show, or none to show it whole. A posed mesh is always shown whole.</summary>
    public MeshSection? Section { get; set; }

    [Authored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>Multiplies the mesh's colours, so that copies of one mesh can differ and still be drawn together.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            FollowPlacement();
            return bounds;
        }
    }

    /// <summary>From 0, solid, to 1, as see-through as it gets, while it stands in front of what must stay in sight.</summary>
    public float SeeThrough { get; internal set; }

    /// <summary>The moment, in unscaled seconds, at which <see cref="SeeThrough"/> was last brought up to date.</summary>
    internal float SeeThroughFollowedAt { get; set; } = float.NegativeInfinity;

    /// <summary>The frame in which it was last found to have moved or changed shape; long ago, if it never was.</summary>
    internal int ChangedInFrame { get; private set; } = int.MinValue / 2;

    /// <summary>The box around the mesh as it is drawn, in the object's own space.</summary>
    protected virtual Bounds LocalBounds => Section?.Bounds ?? Mesh?.Bounds ?? default;

    private void FollowPlacement()
    {
        var current = Transform.WorldMatrix;
        var version = Mesh?.Version ?? 0;
        if (current == placement && Mesh == placedMesh && version == placedVersion && Section == placedSection)
            return;

        (placement, placedMesh, placedVersion, placedSection) = (current, Mesh, version, Section);
        bounds = LocalBounds.Transformed(current);
        NoteChange();
    }

    /// <summary>Notes that it has moved or changed shape since it was last looked at.</summary>
    private protected void NoteChange()
    {
        // What is looked at for the first time has not been seen to move, so it goes straight into the kept shadows
        // rather than being drawn afresh in every frame until it has settled.
        if (isFollowed)
            ChangedInFrame = Time.FrameCount;
        isFollowed = true;
    }
}
