namespace Vornale.Engine.Rendering.Pipeline;

/// <summary>Blurs the world behind the interface while it is active. The quality levels share one.</summary>
public sealed class ScreenBlur : DataAsset
{
    [Authored]
    public bool IsActive { get; set; }

    /// <summary>How far colours spread, as a share of the picture's height.</summary>
    [Authored]
    public float Radius { get; set; } = 0.012f;
}
