using Vornale.Engine.Rendering.Quads;

namespace Vornale.Engine.Rendering.Lighting;

/// <summary>The sun, or a glow such as a lantern's.</summary>
public sealed class Light : Component
{
    [Authored]
    public LightKind Kind { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Intensity { get; set; } = 1f;

    [Authored]
    public float Range { get; set; } = 5f;

    /// <summary>The width in metres of the haze of light drawn around a point light.</summary>
    [Authored]
    public float Halo { get; set; }

    internal void AddHalo(QuadList quads)
    {
        if (Halo <= 0f)
            return;

        // Drawn towards the camera, so that neither the lamp nor the ground cuts into it.
        var place = Transform.Position + (quads.View.Position - Transform.Position).Normalized() * (Halo * 0.4f);
        quads.Add(QuadShape.Glow, place, Halo, QuadList.Glowing(Color) * (0.3f * MathF.Min(Intensity, 2f)));
    }

    protected override void WhenEnabled() => Stage.Current.Lights.Add(this);

    protected override void WhenDisabled() => Stage.Current.Lights.Remove(this);
}
