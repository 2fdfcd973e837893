namespace Vornale.Engine.Rendering.Frames;

/// <summary>The four sides of what a projection sees. Nothing is culled for being too near or too far.</summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Vector4 left = worldToClip.GetColumn(3) + worldToClip.GetColumn(0);
    private readonly Vector4 right = worldToClip.GetColumn(3) - worldToClip.GetColumn(0);
    private readonly Vector4 bottom = worldToClip.GetColumn(3) + worldToClip.GetColumn(1);
    private readonly Vector4 top = worldToClip.GetColumn(3) - worldToClip.GetColumn(1);

    public bool Touches(in Bounds bounds) => Touches(bounds.Center, bounds.Extents);

    public bool Touches(Vector3 center, Vector3 extents)
    {
        var point = new Vector4(center, 1f);
        var reach = new Vector4(extents, 0f);
        return Reaches(left) && Reaches(right) && Reaches(bottom) && Reaches(top);

        bool Reaches(Vector4 side) => Vector4.Dot(side, point) + Vector4.Dot(Vector4.Abs(side), reach) >= 0f;
    }
}
