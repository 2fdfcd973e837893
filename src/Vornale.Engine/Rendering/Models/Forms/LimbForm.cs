/*
 * Builds a limb's skin as a chain of rings, one for each point of the smoothed path, joining each
 * ring to the one before. Build asks Heading which way the path runs at a point and hands a
 * sideways axis on from ring to ring, so the points must be visited in order. An end with a radius
 * gets two more rings that close it.
 */
namespace Vornale.Engine.Rendering.Models.Forms;

/// <summary>A tube with rounded ends through points that each carry a radius in W.</summary>
internal static class LimbForm
{
    /// <summary>
    /// At radius 0.1 the middle ring of a cap lies 0.065 beyond the end with a radius of 0.072,
    /// nearly on a sphere.
    /// </summary>
    private const float CapRise = 0.65f;
    private const float CapWidth = 0.72f;

    public static Surface Build(IReadOnlyList<Vector4> authored, int smooth, int sides)
    {
        var path = Polyline.Smooth(authored, smooth, closed: false);
        var surface = new Surface();
        var rings = new List<int[]>();
        // An axis almost parallel to the heading would make the cross product below vanish, so a
        // path that starts along Z takes Y instead.
        var across = MathF.Abs(Heading(path, 0).Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY;

        for (var i = 0; i < path.Count; i++)
        {
            var (centre, radius, heading) = (path[i].AsVector3(), path[i].W, Heading(path, i));

            // Carrying the last ring's direction along keeps the tube from twisting.
            var onward = Vector3.Normalize(Vector3.Cross(heading, across));
            across = Vector3.Cross(onward, heading);

            // An end of radius 0 needs no cap, because AddRing already makes its ring a single
            // point.
            if (i == 0 && radius > 0f)
                rings.AddRange(Ring(-1f, 0f), Ring(-CapRise, CapWidth));
            rings.Add(Ring(0f, 1f));
            if (i == path.Count - 1 && radius > 0f)
                rings.AddRange(Ring(CapRise, CapWidth), Ring(1f, 0f));

            int[] Ring(float rise, float width) =>
                surface.AddRing(centre + heading * rise * radius, across, onward, radius * width, sides);
        }

        for (var i = 1; i < rings.Count; i++)
            surface.Join(rings[i - 1], rings[i]);
        return surface;
    }

    private static Vector3 Heading(List<Vector4> path, int i)
    {
        // At either end the clamped index leaves a one-sided span; neighbours that coincide give
        // Y, as a zero span cannot be normalized.
        var span = (path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]).AsVector3();
        return span.Length() > 1e-6f ? Vector3.Normalize(span) : Vector3.UnitY;
    }
}
