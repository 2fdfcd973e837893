/*
 * Bends a two-bone arm towards a target, on top of the pose that the skeleton already holds. Reach
 * finds the hand and the two joints above it, Bend works out where the elbow must go, and Aim
 * swings one joint at a time. The work is done in the model's own space, and the weights set how
 * much of each turn is applied.
 */
using Vornale.Engine.Rendering.Models;

namespace Vornale.Engine.Animation;

/// <summary>Where a hand should be, whatever the clips say. The two joints above it bend to bring it there.</summary>
public sealed class HandGoal
{
    private const float Tiny = 1e-4f;

    private readonly string jointName;
    private readonly Vector3 elbowSide;

    internal HandGoal(string jointName, float side)
    {
        this.jointName = jointName;
        elbowSide = new Vector3(side, -0.6f, -0.5f);
    }

    /// <summary>With none, the hand is left to the clips.</summary>
    public Transform? Target { get; set; }

    public float PositionWeight { get; set; } = 1f;

    public float RotationWeight { get; set; } = 1f;

    internal void Reach(ModelView view)
    {
        if (!Target.IsAlive)
            return;

        var skeleton = view.Skeleton;
        var hand = view.Model.FindJoint(jointName);
        // Joint 0 is not accepted as elbow or shoulder, so a chain that short is left as posed.
        if (
            hand < 0
            || skeleton.ParentOf(hand) is not (> 0 and var elbow)
            || skeleton.ParentOf(elbow) is not (> 0 and var shoulder)
        )
            return;

        Bend(skeleton, shoulder, elbow, hand, view.Transform.ToLocalPoint(Target.Position));

        var wanted = Quaternion.Conjugate(view.Transform.Rotation) * Target.Rotation;
        // The hand's rotation is read after Bend, so the turn makes up for what the arm's swings
        // did to it.
        skeleton.Swing(hand, Share(wanted * Quaternion.Conjugate(skeleton.RotationOf(hand)), RotationWeight));
    }

    private static Quaternion Share(Quaternion turn, float weight) => Maths.Slerp(Quaternion.Identity, turn, weight);

    private void Bend(Skeleton skeleton, int shoulder, int elbow, int hand, Vector3 goal)
    {
        var root = skeleton.PositionOf(shoulder);
        var upper = Vector3.Distance(root, skeleton.PositionOf(elbow));
        var lower = Vector3.Distance(skeleton.PositionOf(elbow), skeleton.PositionOf(hand));
        // Only within this range do the two bones form a triangle. Tiny prevents a division by
        // zero when equal bones meet a goal at the shoulder.
        var distance = MathF.Max(
            Math.Clamp(Vector3.Distance(root, goal), MathF.Abs(upper - lower), upper + lower),
            Tiny
        );

        // The elbow lies where the spheres around shoulder and goal meet, on the side where elbows point.
        var toward = (goal - root).Normalized();
        var aside = (elbowSide - toward * Vector3.Dot(elbowSide, toward)).Normalized();
        // By the law of cosines, bones of 3 and 4 at distance 5 put the elbow 1.8 along and 2.4
        // aside.
        var along = (upper * upper - lower * lower + distance * distance) / (2f * distance);
        var elbowGoal = root + toward * along + aside * MathF.Sqrt(MathF.Max(upper * upper - along * along, 0f));

        Aim(skeleton, shoulder, elbow, elbowGoal);
        // This must come second, because Aim reads the elbow's position as the first swing left
        // it.
        Aim(skeleton, elbow, hand, goal);
    }

    private void Aim(Skeleton skeleton, int joint, int child, Vector3 point)
    {
        var pivot = skeleton.PositionOf(joint);
        skeleton.Swing(
            joint,
            Share(Quaternion.Between(skeleton.PositionOf(child) - pivot, point - pivot), PositionWeight)
        );
    }
}
