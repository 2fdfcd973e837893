/*
 * Applies a pose's move, turn and scale to the placement that an object had when the binding was
 * built, so that nothing piles up from frame to frame.
 */
using Vornale.Engine.Animation.Clips;

namespace Vornale.Engine.Animation.Playback;

/// <summary>Moves, turns or sizes an object from how it was found, and leaves alone whichever of those no clip touches.</summary>
internal sealed class TransformBinding(int index, Transform transform, HashSet<(int, Channel)> moved)
    : ObjectBinding(index, transform)
{
    /// <summary>
    /// Null marks a part that no clip moves, which Write then skips.
    /// </summary>
    private readonly Vector3? restPosition = Touches(moved, index, Channel.X) ? transform.LocalPosition : null;
    private readonly Quaternion? restRotation = Touches(moved, index, Channel.Pitch) ? transform.LocalRotation : null;
    private readonly Vector3? restScale = Touches(moved, index, Channel.Width) ? transform.LocalScale : null;

    protected override void Write(Pose pose, int target)
    {
        if (restPosition is { } position)
            transform.LocalPosition = position + pose.Move(target);
        // The resting rotation applies first and the pose's turn after it.
        if (restRotation is { } rotation)
            transform.LocalRotation = pose.Turn(target) * rotation;
        if (restScale is { } scale)
            transform.LocalScale = scale * pose.Scale(target);
    }

    /// <summary>
    /// One moved axis claims all three; this relies on each trio of channels being consecutive.
    /// </summary>
    private static bool Touches(HashSet<(int, Channel)> moved, int target, Channel firstAxis) =>
        Enumerable.Range(0, 3).Any(axis => moved.Contains((target, firstAxis + axis)));
}
