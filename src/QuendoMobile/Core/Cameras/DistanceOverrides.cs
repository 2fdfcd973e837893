using Vornale.Engine.Cameras;

namespace QuendoMobile.Core.Cameras;

/// <summary>Changes the distance of the character's camera for targets that ask, and remembers what to go back to.</summary>
internal sealed class DistanceOverrides
{
    private readonly Dictionary<Transform, float> originalDistancePerTarget = [];
    private float? baseDistance;

    private static CameraFraming? Framing => CameraService.ProjectCameraReferences?.CharacterFollowCamera?.Framing;

    public void Apply(Transform target, float distance)
    {
        if (Framing is not { } framing)
            return;

        baseDistance ??= framing.CameraDistance;
        originalDistancePerTarget[target] = framing.CameraDistance;
        framing.CameraDistance = distance;
    }

    public void Revert(Transform target)
    {
        if (originalDistancePerTarget.Remove(target, out var distance))
            Framing?.CameraDistance = distance;
    }

    /// <summary>Targets need not leave in the order they came, so what the last one replaced may be another's distance.</summary>
    public void RevertAll()
    {
        if (baseDistance is { } distance)
            Framing?.CameraDistance = distance;
        baseDistance = null;
        originalDistancePerTarget.Clear();
    }
}
