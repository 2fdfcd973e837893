namespace Vornale.Engine.Cameras;

/// <summary>A point of view that competes for the real camera. The highest priority is shown.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>The enabled virtual cameras, oldest first.</summary>
    public static IReadOnlyList<VirtualCamera> Active => CameraSystem.Current.Cameras;

    /// <summary>Of two equal priorities, the one that was raised last wins.</summary>
    [Authored]
    public int Priority
    {
        get;
        set
        {
            if (value > field && IsRunning)
                RaisedAt = CameraSystem.Current.NextTicket();
            field = value;
        }
    }

    /// <summary>What the camera's <see cref="CameraFraming"/> keeps in view.</summary>
    [Authored]
    public Transform? TrackingTarget { get; set; }

    [Authored]
    public float FieldOfView { get; set; } = 35f;

    /// <summary>Null for a camera that stays where it is put.</summary>
    public CameraFraming? Framing => GetComponent<CameraFraming>();

    internal int RaisedAt { get; private set; }

    protected override void WhenEnabled()
    {
        RaisedAt = CameraSystem.Current.NextTicket();
        CameraSystem.Current.Cameras.Add(this);
    }

    protected override void WhenDisabled() => CameraSystem.Current.Cameras.Remove(this);
}
