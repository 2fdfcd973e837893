using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Steering;

/// <summary>Speeds an agent up, carries it along its route, turns it and brings it to rest.</summary>
internal sealed class Motor(NavigationAgent agent)
{
    /// <summary>
    /// However slowly an agent gathers speed, it stops or swerves within this. So a goal a metre ahead never slows it,
    /// and it cannot overshoot a goal and circle it.
    /// </summary>
    public const float LongestBraking = 0.75f;

    private const float SlowestApproach = 0.3f;
    private const float SlowestTurningSpeed = 0.25f;

    /// <summary>How quickly, per second, an agent that finds its own way takes up a new heading.</summary>
    private const float HeadingRate = 8f;

    /// <summary>A gap may look open from one step and shut from the next, so a detour is kept to for this long.</summary>
    private const float DetourSeconds = 0.8f;

    private Patience patience;
    private (int Side, float SecondsLeft) detour;
    private Vector2 lastSwerve;

    public Vector2 Velocity { get; set; }

    /// <summary>Whether it was making for somewhere in its last step.</summary>
    public bool IsUnderWay { get; private set; }

    /// <summary>Whether it has been wedged, and now shoulders aside whoever it can.</summary>
    public bool IsPushing => IsUnderWay && patience.HasRunOut;

    private Route Route => agent.Route;
    private Vector2 Position => agent.Footing.Place.Point;

    public void Step(float seconds, Neighbourhood neighbourhood, int self)
    {
        Route.Review(agent.Footing.Place);
        var toGo = Route.HasPath ? Route.RemainingFrom(Position) - agent.StoppingDistance : 0f;
        if (toGo <= Planar.Tolerance)
            Route.Clear();

        IsUnderWay = Route.HasPath && !agent.IsStopped;
        var wanted = IsUnderWay ? (Route.NextCorner - Position).Normalized() * SpeedWith(toGo) : Vector2.Zero;
        var heldDetour = detour.SecondsLeft > 0f ? detour.Side : 0;
        var avoidance = new Avoidance(
            neighbourhood[self],
            agent.Footing.Place,
            wanted,
            Route.IsStep ? null : toGo,
            heldDetour,
            lastSwerve
        );
        neighbourhood.Introduce(self, ref avoidance);
        lastSwerve = avoidance.Swerved;
        detour =
            avoidance.Detour != 0 ? (avoidance.Detour, DetourSeconds) : (detour.Side, detour.SecondsLeft - seconds);
        if (avoidance.IsGoalTaken)
        {
            Route.Clear();
            IsUnderWay = false;
        }

        Accelerate(IsUnderWay ? avoidance.Velocity : Vector2.Zero, seconds);
        if (IsUnderWay)
            Advance(toGo, seconds);
        else
            Coast(seconds);

        agent.Footing.Slide(avoidance.ShoveOver(seconds));
        patience.Note(avoidance.IsPressing, wanted, (Position - neighbourhood[self].Position) / seconds, seconds);

        // Leaning toward where it wants to go keeps a jostled agent from whirling with every sidestep.
        Turn(IsUnderWay ? Velocity + wanted * 0.3f : Velocity, seconds);
    }

    /// <summary>An agent that stops short has more room, and uses it to keep an even pace behind a moving target.</summary>
    private float SpeedWith(float toGo)
    {
        var braking = Grip(agent.Speed, LongestBraking + agent.StoppingDistance);
        return MathF.Min(agent.Speed, MathF.Max(SlowestApproach, MathF.Sqrt(2f * braking * toGo)));
    }

    private float Grip(float speed, float distance) => MathF.Max(agent.Acceleration, speed * speed / (2f * distance));

    private void Accelerate(Vector2 wanted, float seconds)
    {
        var speed = Velocity.Length();
        var attainable = wanted.ClampLength(speed + agent.Acceleration * seconds);
        var change = (attainable - Velocity).ClampLength(Grip(MathF.Max(speed, agent.Speed), LongestBraking) * seconds);
        Velocity += change;
    }

    private void Advance(float toGo, float seconds)
    {
        var travel = Velocity.Length() * seconds;
        var arrives = travel + Planar.Tolerance >= toGo;
        if (!arrives && travel < Vector2.Distance(Position, Route.NextCorner))
        {
            Coast(seconds);
            return;
        }

        // Corners are passed exactly, as a near miss could leave the agent on the wrong side of a wall's end.
        for (var left = arrives ? toGo : travel; ; Route.PassCorner())
        {
            var leg = Route.NextCorner - Position;
            agent.Footing.Slide(leg.ClampLength(left));
            left -= leg.Length();
            if (left < 0f || Route.IsOnLastLeg)
                break;
        }

        if (!arrives)
            return;

        // A step is followed by the next one, so the agent keeps its pace.
        if (!Route.IsStep)
            Velocity = Vector2.Zero;
        Route.Clear();
    }

    private void Coast(float seconds)
    {
        var (from, move) = (Position, Velocity * seconds);
        agent.Footing.Slide(move);
        if (!Planar.Coincide(Position, from + move))
            Velocity = (Position - from) / seconds;
    }

    private void Turn(Vector2 heading, float seconds)
    {
        if (!agent.TurnsItself || heading.Length() < MathF.Min(SlowestTurningSpeed, agent.Speed / 2f) + 1e-3f)
            return;

        var facing = Quaternion.LookAlong(heading.Normalized().AtHeight(0f));
        var rotation = agent.Transform.Rotation;

        // In a crowd the heading changes from one step to the next; followed at once, it would make a body quiver.
        if (!Route.IsStep)
            facing = Maths.Slerp(rotation, facing, 1f - MathF.Exp(-HeadingRate * seconds));
        agent.Transform.Rotation = rotation.RotateTowards(facing, agent.AngularSpeed * seconds);
    }
}
