using Vornale.Engine.Animation.Constraints;

namespace Vornale.Utils.Extensions;

/// <summary>Ties a position constraint to a transform, and frees it again.</summary>
public static class VorPositionConstraintExtensions
{
    /// <summary>Replaces the first source and switches the constraint on. Further sources stay as they are.</summary>
    public static void SetConstraint(this PositionConstraint constraint, Transform newTransform, Vector3 offset)
    {
        if (constraint.Sources is [])
            constraint.Sources.Add(new(newTransform));
        else
            constraint.Sources[0] = new(newTransform);
        constraint.Offset = offset;
        constraint.IsActive = true;
    }

    public static void ClearConstraint(this PositionConstraint constraint) => constraint.Sources.Clear();
}
