namespace Vornale.Engine.Terrain.Shaping;

/// <summary>A number at every point of a lattice, whose contours can be traced.</summary>
internal sealed class Field(Lattice lattice)
{
    private const float Spacing = 0.5f;

    private readonly float[] values = new float[lattice.Count];

    public static Field HeightsOf(Relief relief)
    {
        var lattice = Lattice.Over(relief.Bounds, Spacing);
        var field = new Field(lattice);
        for (var i = 0; i < lattice.Count; i++)
            field.values[i] = relief.HeightAt(lattice.PointAt(i));
        return field;
    }

    /// <summary>1 on a cliff above the water, falling to 0 a metre away from it.</summary>
    public static Field NearnessToCliffs(Relief relief)
    {
        var field = new Field(Lattice.Over(relief.Bounds, Spacing));
        foreach (var facet in relief.Facets)
        {
            if (!relief.IsSteep(facet) || relief.CentreOf(facet).Y < 0f)
                continue;

            var (a, b, c) = (relief.Corners[facet.A].XZ, relief.Corners[facet.B].XZ, relief.Corners[facet.C].XZ);
            foreach (var point in (ReadOnlySpan<Vector2>)[(a + b) / 2f, (b + c) / 2f, (c + a) / 2f])
                field.RaiseAround(point);
        }
        return field;
    }

    public Lattice Lattice => lattice;

    public float Near(Vector2 point) => values[lattice.CellAt(point + new Vector2(lattice.Spacing / 2f))];

    /// <summary>The rings around everything above a level, which the lattice's rim must not be. Inner rings are holes.</summary>
    public List<Vector2[]> Contours(float level)
    {
        var onward = new Dictionary<Side, Side>();
        for (var cell = 0; cell < values.Length; cell++)
        {
            if (lattice.StartsCell(cell))
                LinkSides(cell, level, onward);
        }

        var rings = new List<Vector2[]>();
        var ring = new List<Vector2>();
        foreach (var start in onward.Keys.ToArray())
        {
            for (var side = start; onward.Remove(side, out var next); side = next)
            {
                var share = (level - values[side.Low]) / (values[side.High] - values[side.Low]);
                ring.Add(Vector2.Lerp(lattice.PointAt(side.Low), lattice.PointAt(side.High), share));
            }

            if (ring.Count > 0)
                rings.Add([.. ring]);
            ring.Clear();
        }
        return rings;
    }

    /// <summary>Going round a cell, each side that climbs through the level leads to the next that falls through it.</summary>
    private void LinkSides(int cell, float level, Dictionary<Side, Side> onward)
    {
        ReadOnlySpan<int> round = [cell, cell + 1, cell + lattice.Columns + 1, cell + lattice.Columns];
        for (var i = 0; i < 4; i++)
        {
            if (values[round[i]] > level || values[round[(i + 1) % 4]] <= level)
                continue;

            var last = i + 1;
            while (values[round[(last + 1) % 4]] > level)
                last++;
            onward[new(round[i], round[(i + 1) % 4])] = new(round[(last + 1) % 4], round[last % 4]);
        }
    }

    private void RaiseAround(Vector2 point)
    {
        var (first, last) = (lattice.CellAt(point - Vector2.One), lattice.CellAt(point + Vector2.One));
        var width = last % lattice.Columns - first % lattice.Columns;
        for (var row = first; row <= last; row += lattice.Columns)
        {
            for (var i = row; i <= row + width; i++)
                values[i] = Math.Max(values[i], 1f - Vector2.Distance(point, lattice.PointAt(i)));
        }
    }

    /// <summary>A cell's side that a contour crosses, by its points below and above the level.</summary>
    private readonly record struct Side(int Low, int High);
}
