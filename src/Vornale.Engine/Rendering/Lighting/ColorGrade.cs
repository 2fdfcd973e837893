namespace Vornale.Engine.Rendering.Lighting;

/// <summary>Grades the colours of the whole picture. The one enabled last counts.</summary>
public sealed class ColorGrade : Component
{
    [Authored]
    public float Saturation { get; set; } = 1f;

    [Authored]
    public float Contrast { get; set; } = 1f;

    /// <summary>Multiplies every colour.</summary>
    [Authored]
    public Color Filter { get; set; } = Color.White;

    /// <summary>What the corners of the picture are tinted with; its alpha is its strength.</summary>
    [Authored]
    public Color Vignette { get; set; }

    /// <summary>How much of the grade's effect shows, from 0 to 1.</summary>
    [Authored]
    public float Weight { get; set; } = 1f;

    protected override void WhenEnabled() => Stage.Current.Grades.Add(this);

    protected override void WhenDisabled() => Stage.Current.Grades.Remove(this);
}
