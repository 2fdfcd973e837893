namespace Vornale.Engine.Rendering;

/// <summary>The ways a surface can be drawn.</summary>
public enum Shader
{
    /// <summary>Vertex colours under the sun, the sky and point lights, with a gentle rim.</summary>
    Lit,

    /// <summary>Land: takes a <see cref="GroundPaint"/> and gives the water above it its depth.</summary>
    Ground,

    /// <summary>Land with wind ripples.</summary>
    SandDunes,

    /// <summary>Waves, shallows and foam, by how far the land lies beneath.</summary>
    Water,

    /// <summary>A see-through bubble that is brightest at its outline.</summary>
    Dome,

    /// <summary>Plain colour, whatever the light.</summary>
    Unlit,
}
