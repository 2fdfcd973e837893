namespace Vornale.Engine.UI.Painting;

/// <summary>
/// The three depths of the interface, back to front. Signs in the world always lie under the screen's canvases, but
/// over those of a negative order, which are part of the ground the player touches rather than of the HUD.
/// </summary>
public enum CanvasBand
{
    UnderWorld,
    World,
    Screen,
}
