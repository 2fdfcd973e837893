namespace Vornale.Engine.UI.Layout;

/// <summary>Content that knows how much room it would like. Widths are settled first, since text wraps.</summary>
internal interface IContentSize
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}
