using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation;

/// <summary>How well a path answers what was asked.</summary>
public enum PathStatus
{
    None,

    /// <summary>It ends as near to the goal as one can get.</summary>
    Partial,
    Complete,
}

/// <summary>A way across the mesh as straight legs between corners. Keep one and have it filled again and again.</summary>
public sealed class NavigationPath
{
    public PathStatus Status { get; internal set; }

    /// <summary>The start and the end count as corners.</summary>
    public int CornerCount => Points.Count;

    /// <summary>The length as seen from above.</summary>
    public float Length => LengthFrom(0);

    internal List<MeshPoint> Points { get; } = new(16);

    /// <summary>It was planned by hand-steering, toward no destination that could be planned for again.</summary>
    internal bool IsStep { get; set; }

    public Vector3 Corner(int index) => Points[index].InWorld();

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Points.Count; i++)
            length += Vector2.Distance(Points[i - 1].Point, Points[i].Point);
        return length;
    }

    internal void Clear()
    {
        Points.Clear();
        (Status, IsStep) = (PathStatus.None, false);
    }

    internal void CopyFrom(NavigationPath other)
    {
        Points.Clear();
        Points.AddRange(other.Points);
        (Status, IsStep) = (other.Status, other.IsStep);
    }
}
