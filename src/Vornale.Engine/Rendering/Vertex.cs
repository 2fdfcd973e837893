namespace Vornale.Engine.Rendering;

/// <summary>One corner of a mesh's triangles.</summary>
/// <param name="Position">Where it lies, in the mesh's own space.</param>
/// <param name="Normal">The unit direction its surface faces.</param>
/// <param name="Color">Its paint. Alpha counts only under a transparent material.</param>
/// <param name="Joint">The one joint that carries it in a skinned mesh.</param>
/// <param name="Glow">From 0, lit as usual, to 1, shining in its own colour whatever the light.</param>
/// <param name="Sway">From 0, rigid, to 1, a leaf tip that the wind moves a hand's width.</param>
public record struct Vertex(
    Vector3 Position,
    Vector3 Normal,
    Color Color,
    int Joint = 0,
    float Glow = 0f,
    float Sway = 0f
);
