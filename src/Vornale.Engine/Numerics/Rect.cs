/*
 * Stores two corners and derives the rest, without checking that Min lies below Max.
 */
namespace Vornale.Engine.Numerics;

/// <summary>A rectangle along the axes, with y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool Contains(Vector2 point) => Vector2.Clamp(point, Min, Max) == point;

    /// <summary>
    /// Rectangles that merely share an edge or a corner count as overlapping.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Vector2.LessThanOrEqualAll(Min, other.Max) && Vector2.LessThanOrEqualAll(other.Min, Max);
}
