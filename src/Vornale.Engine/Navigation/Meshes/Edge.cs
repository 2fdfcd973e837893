namespace Vornale.Engine.Navigation.Meshes;

/// <summary>A straight piece of an outline.</summary>
internal readonly record struct Edge(Vector2 Start, Vector2 Direction, float Length)
{
    public Vector2 End => At(Length);

    public static Edge Between(Vector2 start, Vector2 end) =>
        new(start, (end - start).Normalized(), Vector2.Distance(start, end));

    public Vector2 At(float distance) => Start + Direction * distance;

    /// <summary>How far a point lies along the edge's line, from its start.</summary>
    public float Along(Vector2 point) => Vector2.Dot(point - Start, Direction);

    /// <summary>How far a point lies to the left of the edge's line.</summary>
    public float Beside(Vector2 point) => Planar.Cross(Direction, point - Start);

    public Vector2 ClosestTo(Vector2 point) => At(Math.Clamp(Along(point), 0f, Length));
}
