namespace Vornale.Engine.Rendering.Pipeline;

/// <summary>A named group of a pipeline's optional passes.</summary>
public sealed class RenderStage
{
    [Authored]
    public string Name { get; set; } = "";

    [Authored]
    public ScreenBlur? Blur { get; set; }
}
