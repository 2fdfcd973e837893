/*
 * Composes one picture in a studio: Save brings in scenes and templates, lights them, aims the
 * camera, lets time run and writes the file. Aim frames what the renderers cover and puts the
 * camera's target on the ground that LandHeight finds. The order matters, as both light and aim
 * depend on what is already loaded.
 */
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Pipeline;

namespace Quendo.Dev.Show;

/// <summary>One picture of scenes and screens, as the game's camera would see them or from high above.</summary>
internal static class ScenePicture
{
    public static void Save(Studio studio, ShowOptions options)
    {
        foreach (var key in options.With)
        {
            if (AssetCatalog.Find<SceneAsset>(key) is not null)
                studio.Load(key);
            else
                studio.Place(AssetCatalog.Load<ObjectTemplate>(key));
        }

        // Comes after the loading, because without a rig Studio.Light adds daylight only if
        // nothing loaded has brought a sun.
        studio.Light(options.Light);
        if (Quality.Pipeline?.Blur is { } blur)
            blur.IsActive = options.Blur;

        Aim(studio, options);
        studio.Run(options.Seconds ?? 1f);
        studio.Game.SavePicture(options.Output);
        var cost = studio.Game.Display.Statistics;
        Console.WriteLine(
            $"{cost.DrawCalls} draw calls and {cost.Triangles} triangles, with every shadow drawn afresh"
        );
    }

    /// <summary>The height of the land nearest a point, or sea level without any.</summary>
    public static float LandHeight(Vector2 point)
    {
        var (nearest, height) = (float.MaxValue, 0f);
        foreach (var land in Scenes.FindAll<MeshRenderer>().Where(renderer => renderer.Material.IsLand))
        {
            foreach (var vertex in land.Mesh is { } mesh ? mesh.Vertices : [])
            {
                var place = land.Transform.ToWorldPoint(vertex.Position);
                // Only a strictly nearer vertex replaces the last one, and land below sea level
                // counts as 0: a nearest vertex at -3 gives 0.
                if (Vector2.Distance(place.XZ, point) is var distance && distance < nearest)
                    (nearest, height) = (distance, MathF.Max(place.Y, 0f));
            }
        }

        return height;
    }

    private static void Aim(Studio studio, ShowOptions options)
    {
        var whole = Exhibit.BoundsOf(Scenes.FindAll<Renderer>().Where(renderer => renderer is not WaterSurface));
        var at = options.At ?? whole.Center.XZ;
        // An overview must fit half the depth, and half the width divided by the aspect, with a
        // metre to spare: at 16:9, extents of 80 by 40 need max(40, 45) + 1 = 46.
        var (distance, pitch) = options.Overview
            ? (studio.DistanceToSee(MathF.Max(whole.Extents.Z, whole.Extents.X / Screen.Aspect) + 1f), 89f)
            : (Studio.GameDistance, Studio.GamePitch);
        studio.Aim(at.AtHeight(LandHeight(at)), options.Distance ?? distance, options.Pitch ?? pitch, options.Yaw);
    }
}
