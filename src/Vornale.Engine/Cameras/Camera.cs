namespace Vornale.Engine.Cameras;

/// <summary>The eye that the world is drawn from, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that has been enabled for longest, if there is one.</summary>
    public static Camera? Main => Running is [var first, ..] ? first : null;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 35f;

    [Authored]
    public float NearPlane { get; set; } = 1f;

    [Authored]
    public float FarPlane { get; set; } = 250f;

    /// <summary>From the world to the camera's space, in which Z points into the picture.</summary>
    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>From the camera's space to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            FieldOfView * Maths.DegreesToRadians,
            Screen.Aspect,
            NearPlane,
            FarPlane
        );

    private static List<Camera> Running => PerBoot.Get<List<Camera>>();

    /// <summary>The size of the picture, in metres, one metre in front of the camera.</summary>
    internal Vector2 UnitView =>
        new Vector2(Screen.Aspect, 1f) * (2f * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f));

    /// <summary>X and Y run from 0 to 1 across the picture; Z is the depth in metres, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.ToLocalDirection(point - Transform.Position);
        var span = UnitView * (local.Z == 0f ? 1e-6f : local.Z);
        return new(local.XY / span + new Vector2(0.5f), local.Z);
    }

    /// <summary>X and Y in pixels, with y up; Z is the depth in metres, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1f);

    public Vector3 ViewportToWorld(Vector2 point, float depth) =>
        Transform.Position
        + Transform.ToWorldDirection(new Vector3((point - new Vector2(0.5f)) * UnitView, 1f) * depth);

    public Vector3 ScreenToWorld(Vector2 pixel, float depth) => ViewportToWorld(pixel / Screen.Size, depth);

    public Ray ScreenToRay(Vector2 pixel) => new(Transform.Position, ScreenToWorld(pixel, 1f) - Transform.Position);

    protected override void WhenEnabled() => Running.Add(this);

    protected override void WhenDisabled() => Running.Remove(this);
}
