namespace QuendoMobile.Core.Cameras;

/// <summary>A request to keep something in the picture. The same object withdraws it again.</summary>
public sealed class CameraGroupTarget(Transform? transform, int weight, float radius)
{
    public Transform? Transform { get; } = transform;
    public float Radius { get; set; } = radius;
    public int Weight { get; set; } = weight;

    /// <summary>If set, the distance of the character's camera while the request stands.</summary>
    public float? CameraDistance { get; set; }
}
