namespace QuendoMobile.Core.Cameras;

/// <summary>How a focus shot frames its target.</summary>
public sealed record CameraSettings(
    [property: Authored] float CameraDistance,
    [property: Authored] Vector3 TargetOffset
)
{
    private CameraSettings()
        : this(0f, Vector3.Zero) { }
}
