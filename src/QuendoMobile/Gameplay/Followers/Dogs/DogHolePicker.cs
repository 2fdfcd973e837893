/*
 * Turns a point on the screen into a hole by casting a ray from the main camera, and returns null
 * when there is no camera, no hit, or no hole left to dig.
 */
using QuendoMobile.Gameplay.Harvesting;
using Vornale.Engine.Cameras;
using Vornale.Engine.Physics;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers.Dogs;

/// <summary>Finds the undug hole under a point of the screen.</summary>
internal static class DogHolePicker
{
    public static HarvestableSource? Pick(Vector2 screenPoint, float maxDistance, LayerMask layers)
    {
        if (Camera.Main is not { } camera)
        {
            VorDebug.LogWarning("Main camera not found for doghole raycast");
            return null;
        }
        // Judges a single hit, so an object on these layers that stands in front of a hole hides
        // it.
        if (!Casts.Ray(camera.ScreenToRay(screenPoint), maxDistance, layers, out var hit))
            return null;

        var tapped = hit.Collider.SceneObject;
        // A layer number beyond the list of names gives null here instead of an exception.
        var layerName = Layers.Names.ElementAtOrDefault(tapped.Layer);
        VorDebug.LogVerbose($"Raycast hit: {tapped.Name} on layer '{layerName}' (Layer {tapped.Layer})");
        // The search climbs the parents, so the collider may sit on a child of the hole.
        var sender = tapped.GetComponentInParent<DogHoleSender>();
        if (sender?.HarvestableSource is { IsDepleted: false } hole)
            return hole;

        VorDebug.LogVerbose(
            sender is null
                ? $"No DogHoleSender found on {tapped.Name} or its parents"
                : "Cannot send dog: doghole is null or already depleted"
        );
        return null;
    }
}
