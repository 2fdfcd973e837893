/*
 * Picks from the stage the sun, air, grade and point lights that one picture needs. RenderFrame
 * calls Gather before it fits its shadow map, which needs the sun, and reads Daylight and
 * PointLights later for its quads. Each call replaces the results of the last.
 */
using System.Runtime.InteropServices;
using Vornale.Engine.Rendering.Lighting;

namespace Vornale.Engine.Rendering.Frames;

/// <summary>The lights, air and grading that count for one picture.</summary>
public sealed class FrameLighting
{
    private readonly List<(Light Light, float Distance)> inView = [];

    public Light? Sun { get; private set; }

    public Atmosphere? Atmosphere { get; private set; }

    public ColorGrade? Grade { get; private set; }

    /// <summary>The point lights that reach into the picture, nearest its middle first.</summary>
    public ReadOnlySpan<(Light Light, float Distance)> PointLights => CollectionsMarshal.AsSpan(inView);

    public Vector3 SunDirection => Sun?.Transform.Forward ?? -Vector3.UnitY;

    public Vector3 Sunlight => Sun is null ? Vector3.Zero : Sun.Color.ToVector().AsVector3() * Sun.Intensity;

    /// <summary>All the light on level ground in the open.</summary>
    public Vector3 Daylight => (Atmosphere?.Sky ?? Color.White).ToVector().AsVector3() + Sunlight;

    internal void Gather(Stage stage, in Viewpoint view, in Frustum frustum)
    {
        // The last in the list wins; with none, Daylight falls back to a white sky.
        Atmosphere = stage.Atmospheres.Count > 0 ? stage.Atmospheres[^1] : null;
        Grade = stage.Grades.Count > 0 ? stage.Grades[^1] : null;
        Sun = null;
        inView.Clear();

        // With the camera 10 up and looking straight down, this lies 10 ahead, at height 0.
        var focus = view.Position + view.Forward * view.FocusDistance;
        foreach (var light in stage.Lights)
        {
            var position = light.Transform.Position;
            // A later sun replaces an earlier one. Other lights are tested as a cube reaching
            // Range each way, so one just past a corner may still count.
            if (light.Kind == LightKind.Sun)
                Sun = light;
            else if (light.Range > 0f && frustum.Touches(position, new(light.Range)))
                inView.Add((light, Vector3.Distance(position, focus)));
        }

        inView.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
