namespace Vornale.Engine.UI.Painting;

/// <summary>How a widget's state recolours all that is drawn inside it.</summary>
internal enum Shade
{
    None,
    Lit,
    Darkened,
    Greyed,
}
