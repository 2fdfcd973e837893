namespace Vornale.Engine.Rendering;

/// <summary>
/// A run of the triangles of a mesh's first sub-mesh that a renderer can show on its own. The sections of one mesh
/// that are in view are drawn together, so a large mesh such as a land is culled in parts at the cost of one draw.
/// </summary>
/// <param name="First">The first of its vertex indices.</param>
/// <param name="Count">How many indices it has, three to a triangle.</param>
/// <param name="Bounds">The box around its vertices.</param>
public readonly record struct MeshSection(int First, int Count, Bounds Bounds);
