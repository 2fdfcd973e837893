namespace Vornale.Engine.Rendering;

/// <summary>Another form of a mesh: how far each of its vertices moves at full weight.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);
