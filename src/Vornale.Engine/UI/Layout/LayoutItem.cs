namespace Vornale.Engine.UI.Layout;

/// <summary>What an element asks of the layout around it, beyond the size of its rectangle.</summary>
public sealed class LayoutItem : UIComponent
{
    /// <summary>Replaces the width it would otherwise ask for. Unlike a rectangle's size, 0 means none.</summary>
    [Authored]
    public float? PreferredWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public float? PreferredHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Its share of the room that is left over in a row or a column.</summary>
    [Authored]
    public float Grow
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Leaves it out of its parent's row, column or grid, to hang by its own anchors.</summary>
    [Authored]
    public bool Ignore
    {
        get;
        set => SetLayoutValue(ref field, value);
    }
}
