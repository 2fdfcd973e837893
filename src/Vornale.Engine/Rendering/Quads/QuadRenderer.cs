namespace Vornale.Engine.Rendering.Quads;

/// <summary>A renderer whose picture is flat, see-through pieces turned to the camera.</summary>
public abstract class QuadRenderer : Renderer
{
    protected QuadRenderer() => Material = Material.Overlay;

    internal abstract void AddQuads(QuadList quads);
}
