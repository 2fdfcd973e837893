namespace Vornale.Engine.UI.Layout;

/// <summary>Lets an element grow with its content: its rectangle's size becomes the least it takes.</summary>
public sealed class SizeFitter : UIComponent
{
    /// <summary>The most it grows to; 0 sets no limit along that axis.</summary>
    [Authored]
    public Vector2 Max
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    internal float Fit(float content, float least, int axis) =>
        MathF.Max(least, Max[axis] > 0 ? MathF.Min(content, Max[axis]) : content);
}
