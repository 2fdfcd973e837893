namespace Vornale.Engine.Rendering.Lighting;

/// <summary>Where a light shines.</summary>
public enum LightKind
{
    /// <summary>A glow around the object that fades out at its range.</summary>
    Point,

    /// <summary>Shines everywhere along the object's forward direction. The sun enabled last is the one that counts.</summary>
    Sun,
}
