namespace Vornale.Engine.Navigation;

/// <summary>A stretch of ground of one area, seen from above: its points are world (x, z).</summary>
/// <param name="Area">What kind of ground it is.</param>
/// <param name="Rings">Closed outlines of any shape and winding; a ring inside another is a hole in it.</param>
/// <param name="HeightAt">The height of the surface at a point. Every moving agent asks each frame.</param>
public sealed record GroundPatch(NavigationArea Area, IReadOnlyList<Vector2[]> Rings, Func<Vector2, float> HeightAt);
