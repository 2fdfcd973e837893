/*
 * Tests points against an authored area, where Contains takes a single corner as a circle's center
 * and more as a polygon.
 */
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content.Building;

/// <summary>An area on the map: a polygon, or a circle around one point.</summary>
internal sealed class Outline(Vector2[] corners, float radius = 0f)
{
    public static Outline Read(ContentValue value)
    {
        // A scalar first item tells the circle [4, 7, 2] from a triangle.
        if (value.Items is [{ IsScalar: true } x, var z, var size])
            return new Outline([new Vector2(x.As<float>(), z.As<float>())], size.As<float>());
        if (value.Items.Count >= 3)
            return new Outline(value.As<Vector2[]>()!);

        value.Expected("a polygon of [x, z] points, or a circle as [x, z, radius]");
        return new Outline([]);
    }

    public bool Contains(Vector2 point)
    {
        if (corners is [var center])
            return Vector2.Distance(point, center) <= radius;

        var isInside = false;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            // Counts edges to the right of the point; an odd count means inside. Level edges fail
            // the first test, which keeps the division from 0.
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                isInside = !isInside;
        }
        return isInside;
    }
}
