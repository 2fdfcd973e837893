namespace Vornale.Engine.UI;

/// <summary>Fades an element and all that is under it. What has faded out entirely takes no clicks.</summary>
public sealed class FadeGroup : UIComponent
{
    [Authored, Shorthand]
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    [Authored]
    public bool TakesPointer { get; set; } = true;
}
