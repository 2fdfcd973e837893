namespace Vornale.Engine.Rendering.Particles;

/// <summary>How particles take the light.</summary>
public enum ParticleLook
{
    /// <summary>As bright as the day is: dust, chips, leaves.</summary>
    Lit,

    /// <summary>In their own colours even at dusk: hearts, stars.</summary>
    Bright,

    /// <summary>Adding their light to what is behind them: embers, fireflies.</summary>
    Glowing,
}
