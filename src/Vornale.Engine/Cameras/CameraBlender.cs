namespace Vornale.Engine.Cameras;

/// <summary>Makes the real camera beside it show the leading virtual camera, gliding over when the lead changes.</summary>
public sealed class CameraBlender : Component
{
    [Authored]
    private float blendSeconds = 1f;

    /// <summary>
    /// A new lead farther from the picture than this is somewhere else altogether, where the player has been sent: a
    /// glide there would sweep over the world, so the picture cuts.
    /// </summary>
    [Authored]
    public float CutDistance { get; set; } = float.PositiveInfinity;

    private Camera camera = null!;
    private View from;
    private float progress = 1f;

    /// <summary>The virtual camera that is shown, or is being blended to.</summary>
    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => progress < 1f;

    protected override void WhenCreated() => camera = RequireComponent<Camera>();

    protected override void WhenEnabled() => CameraSystem.Current.Blenders.Add(this);

    protected override void WhenDisabled() => CameraSystem.Current.Blenders.Remove(this);

    internal void Show(VirtualCamera leader)
    {
        if (leader != Live)
        {
            // Starting from the picture as it is keeps a change in mid-blend smooth. The first camera is a cut.
            from = new(Transform.Position, Transform.Rotation, camera.FieldOfView);
            var isCut = Live is null || Vector3.Distance(from.Position, leader.Transform.Position) > CutDistance;
            progress = isCut ? 1f : 0f;
            Live = leader;
        }

        progress = blendSeconds > 0f ? Math.Min(progress + Time.Delta / blendSeconds, 1f) : 1f;
        var t = Maths.SmoothStep(progress);
        Transform.Position = Vector3.Lerp(from.Position, leader.Transform.Position, t);
        Transform.Rotation = Maths.Slerp(from.Rotation, leader.Transform.Rotation, t);
        camera.FieldOfView = float.Lerp(from.FieldOfView, leader.FieldOfView, t);
    }

    /// <summary>All that is blended between two cameras.</summary>
    private readonly record struct View(Vector3 Position, Quaternion Rotation, float FieldOfView);
}
