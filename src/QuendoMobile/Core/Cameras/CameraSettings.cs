namespace QuendoMobile.Core.Cameras;

/// <summary>How a focus shot frames its target.</summary>
public sealed record CameraSettings(float CameraDistance, Vector3 TargetOffset);
