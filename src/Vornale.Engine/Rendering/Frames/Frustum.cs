namespace Vornale.Engine.Rendering.Frames;

/// <summary>
/// The six sides of what a projection sees, where the graphics card clips: between -w and w in depth as well as
/// across. Whatever lies wholly outside would be clipped away, so leaving it out never changes the picture.
/// </summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Vector4 left = worldToClip.GetColumn(3) + worldToClip.GetColumn(0);
    private readonly Vector4 right = worldToClip.GetColumn(3) - worldToClip.GetColumn(0);
    private readonly Vector4 bottom = worldToClip.GetColumn(3) + worldToClip.GetColumn(1);
    private readonly Vector4 top = worldToClip.GetColumn(3) - worldToClip.GetColumn(1);
    private readonly Vector4 near = worldToClip.GetColumn(3) + worldToClip.GetColumn(2);
    private readonly Vector4 far = worldToClip.GetColumn(3) - worldToClip.GetColumn(2);

    public bool Touches(in Bounds bounds) => Touches(bounds.Center, bounds.Extents);

    public bool Touches(Vector3 center, Vector3 extents)
    {
        var point = new Vector4(center, 1f);
        var reach = new Vector4(extents, 0f);
        return Reaches(left) && Reaches(right) && Reaches(bottom) && Reaches(top) && Reaches(near) && Reaches(far);

        bool Reaches(Vector4 side) => Vector4.Dot(side, point) + Vector4.Dot(Vector4.Abs(side), reach) >= 0f;
    }
}
