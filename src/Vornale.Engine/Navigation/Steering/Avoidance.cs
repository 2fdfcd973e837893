using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Steering;

/// <summary>
/// Bends one agent's wanted velocity around its neighbours. Bodies are soft: they swerve, slow and shove, but can
/// squeeze past each other, so a herd never jams in a gate.
/// </summary>
/// <param name="self">The agent.</param>
/// <param name="place">Where it stands on the mesh.</param>
/// <param name="wanted">Its velocity if it were alone.</param>
/// <param name="toGo">The distance left, or null when it is steered by hand and must go where it is told.</param>
/// <param name="heldDetour">The side that it has lately chosen for a detour: 1 right, -1 left, 0 none.</param>
/// <param name="lastSwerve">Where it swerved in its last step.</param>
internal struct Avoidance(Body self, MeshPoint place, Vector2 wanted, float? toGo, int heldDetour, Vector2 lastSwerve)
{
    private const float Swerve = 1.6f;
    private const float ContactDrag = 0.7f;
    private const float ShoveRate = 12f;
    private const float FastestShove = 5f;
    private const float Slack = 0.03f;

    /// <summary>Courses that miss by less than this share of the contact may be passed on either side.</summary>
    private const float EitherSide = 0.5f;

    /// <summary>This near a shared goal an agent joins the others where it meets them; farther out it must be wedged.</summary>
    private const float Huddle = 2f;
    private const float WidestGathering = 6f;

    private readonly float speed = wanted.Length();
    private Vector2 swerve;
    private Vector2 drag;
    private Vector2 shove;
    private int blockers;

    /// <summary>It is up against someone who has the goal already, and pressing on would only churn the crowd.</summary>
    public readonly bool IsGoalTaken => blockers >= 2;

    /// <summary>It touches someone who is in its way.</summary>
    public bool IsPressing { get; private set; }

    /// <summary>The side on which it has just chosen to take the long way around someone.</summary>
    public int Detour { get; private set; }

    public readonly Vector2 Velocity =>
        (wanted + swerve.ClampLength(1f) * (Swerve * speed)).ClampLength(speed) + drag.ClampLength(speed) * ContactDrag;

    /// <summary>Where it swerves in this step, for the next to keep to.</summary>
    public readonly Vector2 Swerved => swerve;

    public readonly Vector2 ShoveOver(float seconds) => (shove * ShoveRate).ClampLength(FastestShove) * seconds;

    public void Mind(in Body other, Vector2 offset)
    {
        var distance = offset.Length();
        var toward = offset / distance;
        var contact = self.Radius + other.Radius;
        if (distance < contact - Slack)
            shove -= toward * ((contact - distance) * self.YieldTo(other));
        if (toGo is not { } remaining || speed == 0f)
            return;

        if (remaining < WidestGathering && IsKeptFromGoalBy(other, distance, contact))
            blockers += remaining < Huddle ? 2 : 1;

        var approach = Vector2.Dot(wanted, toward);
        if (approach <= 0f)
            return;

        IsPressing |= distance < contact + Slack;
        if (other.Priority > self.Priority || (self.IsPushing && self.CanShove(other)))
            return;

        var relative = wanted - other.Velocity;
        var closing = Vector2.Dot(relative, toward);
        if (distance < contact)
            drag -= toward * Math.Clamp(closing, 0f, approach);

        // The swerve fades out near the goal, or the agent would circle whoever stands there.
        var room = remaining - (SharesGoalWith(other, contact) ? MathF.Max(Huddle, distance) : distance);
        if (closing > 0f && room > 0f)
            swerve += SwerveAround(other, offset, relative, contact) * Maths.Clamp01(room);
    }

    private readonly bool IsKeptFromGoalBy(in Body other, float distance, float contact)
    {
        // One that has settled needs a real gap to set off again, or every shove would restart the crowd.
        if (distance > (self.IsResting ? 1.5f : 1f) * contact || self.Target is not { } goal)
            return false;

        var (theirWay, ourWay) = (Vector2.Distance(other.Position, goal), Vector2.Distance(self.Position, goal));
        if (SharesGoalWith(other, contact))
            return ourWay < contact || (ourWay > theirWay && (self.IsResting || other.IsResting));

        // Two whose goals lie under each other would wrestle for ever.
        var staysPut = (other.IsResting && other.Priority < self.Priority) || (self.IsPushing && other.IsPushing);
        return staysPut && theirWay < contact;
    }

    private readonly bool SharesGoalWith(in Body other, float contact) =>
        other.Target - self.Target is { } apart && apart.Length() < contact / 2f;

    private Vector2 SwerveAround(in Body other, Vector2 offset, Vector2 relative, float contact)
    {
        var course = relative.Normalized();
        var miss = Planar.Cross(course, offset) / contact;
        var nearness = 1f - Maths.InverseLerp(contact, Neighbourhood.Range, offset.Length());
        var urgency = Maths.Clamp01(1.1f - MathF.Abs(miss)) * nearness * Maths.Clamp01(relative.Length() / speed);

        // Two who meet dead on both keep right.
        var right = new Vector2(course.Y, -course.X);
        var side = miss > -0.05f ? 1 : -1;
        // Near a dead-on course the side would flip with every change of the other's heading, and the agent weave.
        if (MathF.Abs(miss) < EitherSide && Vector2.Dot(right, lastSwerve) is var kept and not 0f)
            side = kept > 0f ? 1 : -1;
        if (urgency == 0f || (!other.IsResting && self.CanShove(other)))
            return right * (side * urgency);
        if (heldDetour != 0)
            return right * (heldDetour * nearness);

        // The short way around someone who will not make room may be shut by a wall.
        var berth = right * (side * contact);
        if (HasRoomAt(offset + berth) || !HasRoomAt(offset - berth))
            return right * (side * urgency);

        Detour = -side;
        return right * (Detour * nearness);
    }

    private readonly bool HasRoomAt(Vector2 offset) =>
        NavigationWorld.Current.Walker.CanSee(place, self.Position + offset, self.Areas);
}
