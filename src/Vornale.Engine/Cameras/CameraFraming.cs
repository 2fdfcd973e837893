namespace Vornale.Engine.Cameras;

/// <summary>Moves a virtual camera, without turning it, so that its tracking target is in the middle of the picture.</summary>
public sealed class CameraFraming : Component
{
    /// <summary>Roughly the seconds it takes to catch up with the target.</summary>
    [Authored]
    private float damping = 0.3f;

    /// <summary>A target that moves farther than this in one frame was teleported: the camera jumps after it.</summary>
    [Authored]
    private float jumpDistance = 12f;

    private Vector3 lastAim;
    private Vector3 velocity;

    [Authored]
    public float CameraDistance { get; set; } = 10f;

    /// <summary>From the target to the point that is looked at, in world space.</summary>
    [Authored]
    public Vector3 TargetOffset { get; set; }

    /// <summary>A camera that nobody looks through needs no smoothing, and is in place whenever it is called on.</summary>
    internal void Frame(VirtualCamera camera, bool isSeen)
    {
        if (!Enabled || !camera.TrackingTarget.IsAlive)
            return;

        var aim = camera.TrackingTarget.Position + TargetOffset;
        var wanted = aim - Transform.Forward * Math.Max(CameraDistance, DistanceToFitGroup(camera));
        if (isSeen && Vector3.Distance(aim, lastAim) <= jumpDistance)
            Transform.Position = Maths.SmoothDamp(Transform.Position, wanted, ref velocity, damping, Time.Delta);
        else
            (Transform.Position, velocity) = (wanted, Vector3.Zero);
        lastAim = aim;
    }

    private static float DistanceToFitGroup(VirtualCamera camera) =>
        camera.TrackingTarget!.TryGetComponent<TargetGroup>(out var group)
            ? group.Radius / MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2f)
            : 0f;
}
