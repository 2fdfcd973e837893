using Vornale.Engine.Cameras;

namespace Vornale.Engine.Rendering.Frames;

/// <summary>Where one picture is seen from.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, Matrix4x4 WorldToClip)
{
    // A camera that looks at the horizon still needs somewhere to centre its shadows and start its haze.
    private const float ShallowestDescent = 0.25f;
    private const float NearestFocus = 6f;

    // The land that a camera looks down on lies between the sea and about this height.
    private const float HighestLand = 6f;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>How far away the middle of the picture meets sea level.</summary>
    public float FocusDistance => MathF.Max(Position.Y / MathF.Max(-Forward.Y, ShallowestDescent), NearestFocus);

    public static Viewpoint Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.View * camera.Projection);

    /// <summary>A ball around the land in view, as far as <paramref name="reach"/> beyond the middle of the picture.</summary>
    public (Vector3 Center, float Radius) Footprint(float reach)
    {
        Matrix4x4.Invert(WorldToClip, out var clipToWorld);
        var limit = FocusDistance + MathF.Max(reach, FocusDistance * 0.8f);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 4; i++)
        {
            var (x, y) = (i % 2 * 2f - 1f, i / 2 * 2f - 1f);
            var start = Unproject(new(x, y, 0f, 1f), clipToWorld);
            var end = Unproject(new(x, y, 1f, 1f), clipToWorld);
            var direction = Vector3.Normalize(end - start);
            // Nothing beyond the far side of the picture is seen, nor are the shadows that fall there.
            var seen = MathF.Min(limit, Vector3.Distance(start, end));
            var descent = MathF.Max(-direction.Y, 1e-4f);
            corners[i] = start + direction * Math.Clamp(start.Y / descent, 0f, seen);
            corners[i + 4] = start + direction * Math.Clamp((start.Y - HighestLand) / descent, 0f, seen);
        }

        var center = Bounds.Of(corners).Center;
        var radius = 0f;
        foreach (var corner in corners)
            radius = MathF.Max(radius, Vector3.Distance(center, corner));
        return (center, radius);
    }

    private static Vector3 Unproject(Vector4 clip, in Matrix4x4 clipToWorld)
    {
        var point = Vector4.Transform(clip, clipToWorld);
        return point.AsVector3() / point.W;
    }
}
