namespace Vornale.Engine.Navigation.Steering;

/// <summary>An agent as the others see it during one step, so that the order in which they move does not matter.</summary>
internal readonly struct Body(NavigationAgent agent)
{
    /// <summary>An agent cannot shove one that outranks it by this much.</summary>
    private const float DecisiveRank = 30f;

    /// <summary>The share of the moving apart that is left to one who pushes through.</summary>
    private const float PushersShare = 0.1f;

    public Vector2 Position { get; } = agent.Footing.Place.Point;
    public Vector2 Velocity { get; } = agent.Motor.Velocity;
    public Vector2? Target { get; } = agent.Route.Target;
    public float Radius { get; } = agent.Radius;
    public int Priority { get; } = agent.AvoidancePriority;
    public AreaMask Areas { get; } = agent.AreaMask;
    public bool IsResting { get; } = !agent.Motor.IsUnderWay;
    public bool IsPushing { get; } = agent.Motor.IsPushing;

    /// <summary>Its share, from 0 to 1, of the moving apart when the two overlap.</summary>
    public float YieldTo(in Body other)
    {
        if ((other.Areas & Areas) == 0)
            return 0f;

        var byRank = Maths.InverseLerp(-DecisiveRank, DecisiveRank, Priority - other.Priority);
        if (IsPushing == other.IsPushing || byRank is 0f or 1f)
            return byRank;
        return IsPushing ? PushersShare : 1f - PushersShare;
    }

    public bool CanShove(in Body other) => Priority - other.Priority < DecisiveRank;
}
