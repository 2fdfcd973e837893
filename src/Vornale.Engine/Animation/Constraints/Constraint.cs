namespace Vornale.Engine.Animation.Constraints;

/// <summary>Holds its object to the weighted mean of other transforms, after everything else has moved.</summary>
public abstract class Constraint : Component
{
    [Authored]
    public List<ConstraintSource> Sources { get; private set; } = [];

    /// <summary>From 0, at rest, to 1, on the sources.</summary>
    [Authored]
    public float Weight { get; set; } = 1f;

    [Authored]
    public bool IsActive { get; set; } = true;

    internal void Apply()
    {
        if (IsActive && Sources.Exists(static source => source.Pull > 0f))
            Hold();
    }

    private protected abstract void Hold();

    protected override void WhenEnabled() => AnimationSystem.Current.Constraints.Add(this);

    protected override void WhenDisabled() => AnimationSystem.Current.Constraints.Remove(this);
}
