using Vornale.Engine.Animation.Constraints;

namespace QuendoMobile.Core.Utility;

/// <summary>Leaves its parent but keeps to its position, so that the parent's turning and scale do not reach it.</summary>
public sealed class FixedPositionFollow : Component
{
    private PositionConstraint positionConstraint = null!;

    protected override void WhenCreated() =>
        positionConstraint = GetComponent<PositionConstraint>() ?? SceneObject.AddComponent<PositionConstraint>();

    protected override void WhenStarted()
    {
        positionConstraint.RestPosition = Transform.Position;
        positionConstraint.Sources.Add(new(Transform.Parent));
        positionConstraint.Weight = 1f;
        positionConstraint.IsActive = true;
        Transform.SetParent(null, keepWorldPose: false);
    }
}
