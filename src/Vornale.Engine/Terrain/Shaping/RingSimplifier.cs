namespace Vornale.Engine.Terrain.Shaping;

/// <summary>Thins a traced contour to the corners that matter.</summary>
internal static class RingSimplifier
{
    /// <summary>Keeps just enough corners that none of the others lies further than the tolerance from the result.</summary>
    public static Vector2[] Simplify(Vector2[] ring, float tolerance)
    {
        var kept = new List<Vector2>();
        KeepFrom(0, ring.Length / 2);
        KeepFrom(ring.Length / 2, ring.Length);
        return [.. kept];

        void KeepFrom(int first, int end)
        {
            var direction = (ring[end % ring.Length] - ring[first]).Normalized();
            var (furthest, distance) = (first, tolerance);
            for (var i = first + 1; i < end; i++)
            {
                var offset = ring[i] - ring[first];
                var aside = (offset - direction * Vector2.Dot(offset, direction)).Length();
                if (aside > distance)
                    (furthest, distance) = (i, aside);
            }

            if (furthest == first)
            {
                kept.Add(ring[first]);
                return;
            }

            KeepFrom(first, furthest);
            KeepFrom(furthest, end);
        }
    }
}
