namespace Vornale.Engine.UI;

/// <summary>How an image shows only a part of itself.</summary>
public enum FillMode
{
    /// <summary>From the left.</summary>
    Bar,

    /// <summary>From the bottom.</summary>
    Rising,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}
