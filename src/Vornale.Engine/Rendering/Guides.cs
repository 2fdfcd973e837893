using Vornale.Engine.Rendering.Quads;

namespace Vornale.Engine.Rendering;

/// <summary>Draws wire shapes for authors. They are given in world space, and move with their holder from then on.</summary>
public sealed class Guides(Transform holder)
{
    public void Line(Color color, params ReadOnlySpan<Vector3> points)
    {
        var line = new SceneObject("Guide", holder).AddComponent<LineRenderer>();
        (line.Color, line.InWorldSpace, line.PointCount) = (color, false, points.Length);
        for (var i = 0; i < points.Length; i++)
            line.Points[i] = line.Transform.ToLocalPoint(points[i]);
    }

    /// <summary>The barbs of its head are a metre long.</summary>
    public void Arrow(Color color, Vector3 from, Vector3 to)
    {
        Line(color, from, to);
        if (from != to)
            Line(color, to + Barb(155f), to, to + Barb(205f));

        Vector3 Barb(float degrees) =>
            Vector3.Transform(
                Vector3.Normalize(to - from),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees))
            );
    }

    public void Sphere(Color color, Vector3 center, float radius)
    {
        const int sides = 32;
        Ring(Vector3.UnitX, Vector3.UnitY);
        Ring(Vector3.UnitY, Vector3.UnitZ);
        Ring(Vector3.UnitZ, Vector3.UnitX);

        void Ring(Vector3 across, Vector3 up)
        {
            var angles = Enumerable.Range(0, sides + 1).Select(corner => corner * MathF.Tau / sides);
            Line(
                color,
                [.. angles.Select(angle => center + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius)]
            );
        }
    }

    /// <param name="space">What the box is turned and scaled with, if it is not given in world space.</param>
    public void Box(Color color, Bounds box, Transform? space = null)
    {
        var (x, y, z) = (box.Size * Vector3.UnitX, box.Size * Vector3.UnitY, box.Size * Vector3.UnitZ);
        ParallelEdges(x, y, z);
        ParallelEdges(y, z, x);
        ParallelEdges(z, x, y);

        void ParallelEdges(Vector3 edge, Vector3 across, Vector3 beyond)
        {
            foreach (var offset in (Vector3[])[Vector3.Zero, across, beyond, across + beyond])
                Line(color, InWorld(box.Min + offset), InWorld(box.Min + offset + edge));
        }

        Vector3 InWorld(Vector3 corner) => space?.ToWorldPoint(corner) ?? corner;
    }
}
