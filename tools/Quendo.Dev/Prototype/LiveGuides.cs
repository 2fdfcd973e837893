using Vornale.Engine.Rendering;

namespace Quendo.Dev.Prototype;

/// <summary>
/// Draws the guides of everything in the loaded scenes afresh after every frame, so that the forces that a guide shows
/// follow the play.
/// </summary>
internal sealed class LiveGuides : Component
{
    private SceneObject? drawn;

    protected override void EachLateFrame()
    {
        drawn?.Destroy();
        drawn = new SceneObject("Guides");
        var guides = new Guides(drawn.Transform);
        foreach (var component in Scenes.FindAll<Component>())
            (component as IHasGuides)?.DrawGuides(guides);
    }
}
