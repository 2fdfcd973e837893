namespace Vornale.Engine.Navigation.Meshes;

/// <summary>Rectangles as quick tests of what is worth a closer look.</summary>
internal static class RectExtensions
{
    extension(Rect rect)
    {
        public static Rect Around(ReadOnlySpan<Vector2> points)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var point in points)
                (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
            return new Rect(min, max);
        }

        public Rect Grown(float margin) => new(rect.Min - new Vector2(margin), rect.Max + new Vector2(margin));

        /// <summary>Unlike an overlap, a shared side or corner is enough.</summary>
        public bool Touches(Rect other) =>
            rect.Min.X <= other.Max.X
            && other.Min.X <= rect.Max.X
            && rect.Min.Y <= other.Max.Y
            && other.Min.Y <= rect.Max.Y;

        public float DistanceSquaredTo(Vector2 point) =>
            Vector2.DistanceSquared(point, Vector2.ClampNative(point, rect.Min, rect.Max));
    }
}
