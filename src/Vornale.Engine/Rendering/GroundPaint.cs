namespace Vornale.Engine.Rendering;

/// <summary>
/// A picture laid on the ground from above. It covers the vertex colours where its alpha is 1 and the ground is
/// level; steep faces keep their vertex colours.
/// </summary>
/// <param name="Texture">The picture. Its first pixel lies at the area's least x and z, and rows run along x.</param>
/// <param name="Area">What it covers, as x and z in the mesh's own space.</param>
public sealed record GroundPaint(Texture Texture, Rect Area);
