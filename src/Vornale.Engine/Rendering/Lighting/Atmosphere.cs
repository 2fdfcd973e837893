namespace Vornale.Engine.Rendering.Lighting;

/// <summary>The light that comes from all around, the haze and the wind. The one enabled last counts.</summary>
public sealed class Atmosphere : Component
{
    /// <summary>The light on whatever faces up, and so the colour of shadows on the ground.</summary>
    [Authored]
    public Color Sky { get; set; } = Color.White;

    /// <summary>The light thrown back on whatever faces down.</summary>
    [Authored]
    public Color Bounce { get; set; } = Color.White;

    /// <summary>The light along outlines; its alpha is its strength.</summary>
    [Authored]
    public Color Rim { get; set; }

    /// <summary>What far things fade into, and the colour behind everything.</summary>
    [Authored]
    public Color Haze { get; set; } = Color.White;

    /// <summary>How many metres beyond the point the camera looks at the haze begins.</summary>
    [Authored]
    public float HazeStart { get; set; } = 2f;

    /// <summary>How many metres beyond that point it hides everything.</summary>
    [Authored]
    public float HazeEnd { get; set; } = 90f;

    /// <summary>How far plants sway, in metres.</summary>
    [Authored]
    public float Wind { get; set; } = 0.1f;

    /// <summary>From 0 to 1, how much of the sunlight passing clouds take.</summary>
    [Authored]
    public float CloudShade { get; set; }

    protected override void WhenEnabled() => Stage.Current.Atmospheres.Add(this);

    protected override void WhenDisabled() => Stage.Current.Atmospheres.Remove(this);
}
