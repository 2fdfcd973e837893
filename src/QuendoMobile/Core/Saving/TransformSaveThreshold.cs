namespace QuendoMobile.Core.Saving;

/// <summary>Tells a move that is worth saving from the jitter of an object at rest.</summary>
public static class TransformSaveThreshold
{
    public const float POSITION_SQR_THRESHOLD = 0.0001f;
    public const float ROTATION_DOT_THRESHOLD = 0.99999f;

    public static bool HasMoved(Vector3 position, Quaternion rotation, Vector3 lastPosition, Quaternion lastRotation) =>
        Vector3.DistanceSquared(position, lastPosition) > POSITION_SQR_THRESHOLD
        || MathF.Abs(Quaternion.Dot(rotation, lastRotation)) < ROTATION_DOT_THRESHOLD;
}
