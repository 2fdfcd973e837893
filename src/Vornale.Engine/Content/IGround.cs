namespace Vornale.Engine.Content;

/// <summary>An asset that a scene's objects stand on. Points are the world's (x, z).</summary>
public interface IGround
{
    float HeightAt(Vector2 point);

    /// <param name="point">Where a scattered copy would stand.</param>
    /// <param name="surfaces">The rule's <c>on</c> list; empty when it names none.</param>
    bool AllowsScatter(Vector2 point, IReadOnlyList<string> surfaces);
}
