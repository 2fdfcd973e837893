namespace Vornale.Engine.Animation.Constraints;

/// <summary>A transform that a constraint follows. One that is missing or destroyed has no say.</summary>
public sealed record ConstraintSource
{
    public ConstraintSource(Transform? transform = null, float weight = 1f) =>
        (Transform, Weight) = (transform, weight);

    private ConstraintSource()
        : this(transform: null) { }

    [Authored, Shorthand]
    public Transform? Transform { get; init; }

    [Authored]
    public float Weight { get; init; }

    internal float Pull => Transform.IsAlive ? MathF.Max(Weight, 0f) : 0f;
}
