/*
 * Folds the sources' rotations into a weighted mean, then turns from the rest rotation towards it
 * by Weight.
 */
namespace Vornale.Engine.Animation.Constraints;

/// <summary>Keeps its object turned as its sources are.</summary>
public sealed class RotationConstraint : Constraint
{
    private Quaternion? rest;

    [Authored]
    public Quaternion Offset { get; set; } = Quaternion.Identity;

    private protected override void Hold()
    {
        var mean = Quaternion.Identity;
        var pullSoFar = 0f;
        foreach (var source in Sources)
        {
            // The first pulling source gets share 1 and replaces the identity; equal ones after it
            // get 1/2, then 1/3.
            pullSoFar += source.Pull;
            if (source.Pull > 0f)
                mean = Maths.Slerp(mean, source.Transform!.Rotation, source.Pull / pullSoFar);
        }

        rest ??= Transform.Rotation;
        Transform.Rotation = Maths.Slerp(rest.Value, mean * Offset, Weight);
    }
}
