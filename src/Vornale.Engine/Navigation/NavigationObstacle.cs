using Vornale.Engine.Content.Checking;
using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation;

/// <summary>The outline of an obstacle, seen from above.</summary>
public enum ObstacleShape
{
    Box,
    Circle,
    Fence,
}

/// <summary>Cuts a hole in the mesh, whatever its height. The hole is a little wider than the shape given.</summary>
public sealed class NavigationObstacle : NavigationSource, ICheckable
{
    [Authored]
    public ObstacleShape Shape
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Of a box.</summary>
    [Authored]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    /// <summary>Of a circle.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>A fence's posts, as (x, z) from the centre.</summary>
    [Authored]
    public Vector2[] Points
    {
        get;
        set => Reshape(ref field, value);
    } = [];

    /// <summary>Whether a fence runs on from its last post to its first.</summary>
    [Authored]
    public bool Closed
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Of a fence.</summary>
    [Authored]
    public float Thickness
    {
        get;
        set => Reshape(ref field, value);
    } = 0.2f;

    public void Check(CheckReport report)
    {
        if (Shape == ObstacleShape.Fence && Points.Length < 2)
            report.Error("A fence needs at least two points.");
        if (Shape != ObstacleShape.Fence && Points.Length > 0)
            report.Error("Only an obstacle with 'shape: Fence' has points.");
        if (Radius < 0f || Thickness < 0f || Size.X < 0f || Size.Z < 0f)
            report.Error("An obstacle's size, radius and thickness cannot be negative.");
    }

    private protected override IEnumerable<Stamp> MakeStamps()
    {
        var centre = InWorld(Vector2.Zero);
        var scale = Vector2.Abs(Transform.WorldScale.XZ);
        yield return Shape switch
        {
            ObstacleShape.Box => Footprints.Box(centre, Transform.Right.XZ.Normalized(), Size.XZ * scale / 2f),
            ObstacleShape.Circle => Footprints.Circle(centre, Radius * MathF.Max(scale.X, scale.Y)),
            _ => Footprints.Fence((Closed ? Points.Append(Points[0]) : Points).Select(InWorld), Thickness),
        };
    }

    private Vector2 InWorld(Vector2 local) => Transform.ToWorldPoint(Center + local.AtHeight(0f)).XZ;
}
