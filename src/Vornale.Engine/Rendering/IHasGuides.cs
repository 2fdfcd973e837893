namespace Vornale.Engine.Rendering;

/// <summary>A component that can show authors something the player never sees, such as the reach of a trigger.</summary>
public interface IHasGuides
{
    /// <summary>Called by tools in place of the component's steps: it has its authored values and nothing more.</summary>
    void DrawGuides(Guides guides);
}
