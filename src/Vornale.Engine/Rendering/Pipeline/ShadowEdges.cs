namespace Vornale.Engine.Rendering.Pipeline;

/// <summary>How gently shadows end, at one, three or eight looks at the shadow map for each pixel.</summary>
public enum ShadowEdges
{
    Hard,
    Soft,
    Feathered,
}
