using SkiaSharp;
using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI;

/// <summary>Something drawn in an element's rectangle, under the element's children.</summary>
public abstract class Graphic : UIComponent
{
    public abstract Color Color { get; set; }

    /// <summary>Counts changes of look, so that a frame can tell what needs painting again.</summary>
    internal int Revision { get; private protected set; }

    /// <summary>Gets ready to be painted at a size, and tells the area it will touch.</summary>
    internal abstract SKRect Prepare(Vector2 size);

    /// <summary>Paints in canvas units, with the origin at the rectangle's top left corner and y down.</summary>
    internal abstract void Paint(SKCanvas canvas, Brush brush, Vector2 size);

    /// <summary>Sets a value that changes the picture but not the layout.</summary>
    protected void SetLookValue<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        store = value;
        Revision++;
    }
}
