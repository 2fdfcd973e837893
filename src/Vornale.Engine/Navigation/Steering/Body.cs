namespace Vornale.Engine.Navigation.Steering;

/// <summary>An agent as the others see it during one step, so that the order in which they move does not matter.</summary>
internal readonly struct Body(NavigationAgent agent)
{
    /// <summary>An agent cannot shove one that outranks it by this much.</summary>
    private const float DecisiveRank = 30f;

    public Vector2 Position { get; } = agent.Footing.Place.Point;
    public Vector2 Velocity { get; } = agent.Motor.Velocity;
    public Vector2? Target { get; } = agent.Route.Target;
    public float Radius { get; } = agent.Radius;
    public int Priority { get; } = agent.AvoidancePriority;
    public AreaMask Areas { get; } = agent.AreaMask;
    public bool IsResting { get; } = !agent.Motor.IsUnderWay;

    /// <summary>Its share, from 0 to 1, of the moving apart when the two overlap.</summary>
    public float YieldTo(in Body other) =>
        (other.Areas & Areas) == 0 ? 0f : Maths.InverseLerp(-DecisiveRank, DecisiveRank, Priority - other.Priority);
}
