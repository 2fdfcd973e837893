namespace Vornale.Engine.Rendering.Sight;

/// <summary>
/// Marks something that the player must never lose from view. Whatever stands between it and the camera is drawn
/// see-through while it does, except what belongs to the marked thing itself or to what carries it.
/// </summary>
public sealed class KeepInSight : Component
{
    /// <summary>How tall it stands above its object's origin, in metres.</summary>
    [Authored]
    public float Height { get; set; } = 1.2f;

    /// <summary>How far it reaches to either side of its middle, in metres.</summary>
    [Authored]
    public float Radius { get; set; } = 0.35f;

    /// <summary>
    /// What carries it, none of which fades for its sake: a boat, say, for the figure sitting in it. Its own object
    /// when left out.
    /// </summary>
    [Authored]
    public Transform? Carrier { get; set; }

    protected override void WhenEnabled() => Stage.Current.KeptInSight.Add(this);

    protected override void WhenDisabled() => Stage.Current.KeptInSight.Remove(this);
}
