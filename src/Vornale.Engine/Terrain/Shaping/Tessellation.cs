/*
 * Starts as two triangles for each cell of a lattice, and is then cut so that triangle sides
 * follow the curves where a field has given levels. Cut measures the field at the corners and runs
 * one Pass for each level, each working on the triangles the last one left. A Pass adds corners to
 * the shared list and keeps the field's values in step with it, one for each corner.
 */
namespace Vornale.Engine.Terrain.Shaping;

/// <summary>Flat triangles that cover a lattice, and can be cut along curves so that cliffs get clean edges.</summary>
internal sealed class Tessellation
{
    /// <summary>A corner this near to a curve counts as lying on it, which avoids slivers.</summary>
    private const float Snap = 0.004f;
    private const int Refinements = 4;

    public Tessellation(Lattice lattice)
    {
        for (var point = 0; point < lattice.Count; point++)
        {
            Corners.Add(lattice.PointAt(point));
            if (!lattice.StartsCell(point))
                continue;

            // Both triangles share the diagonal from south-west to north-east and run clockwise
            // from above. Points in the last row and column start no cell.
            var north = point + lattice.Columns;
            Facets.Add(new(point, north, north + 1, point));
            Facets.Add(new(point, north + 1, point + 1, point));
        }
    }

    public List<Vector2> Corners { get; } = [];

    /// <summary>In the order of their cells.</summary>
    public List<Facet> Facets { get; private set; } = [];

    /// <summary>Splits the triangles wherever a field passes through one of the levels.</summary>
    public void Cut(Func<Vector2, float> field, IEnumerable<float> levels)
    {
        var values = new List<float>();
        foreach (var level in levels)
        {
            // Measures all corners for the first level only. After that a Pass adds a value with
            // each corner it makes.
            while (values.Count < Corners.Count)
                values.Add(field(Corners[values.Count]));

            new Pass(this, field, values, level).Run();
        }
    }

    /// <summary>One cut of the mesh, along the line where a field has a given level.</summary>
    private sealed class Pass(Tessellation mesh, Func<Vector2, float> field, List<float> values, float level)
    {
        private readonly Dictionary<(int, int), int> crossings = [];
        private readonly List<Facet> pieces = new(mesh.Facets.Count + mesh.Facets.Count / 8);

        public void Run()
        {
            // Pieces are written where their parent stood, which keeps each cell's triangles
            // together, as Relief needs to look up heights.
            foreach (var facet in mesh.Facets)
                Split(facet);
            mesh.Facets = pieces;
        }

        private void Split(Facet facet)
        {
            // Turning the corners round puts the crossed side first without changing which way the
            // triangle faces. With values of -1, 1 and 1 about the level, two sides are crossed
            // and three pieces result.
            var (a, b, c, cell) = facet;
            if (Crosses(a, b))
                SplitFirstSide(facet);
            else if (Crosses(b, c))
                SplitFirstSide(new(b, c, a, cell));
            else if (Crosses(c, a))
                SplitFirstSide(new(c, a, b, cell));
            else
                pieces.Add(facet);
        }

        private void SplitFirstSide(Facet facet)
        {
            // The lower number goes first so that both triangles on a side find the same crossing,
            // which leaves no crack between them.
            var middle = Crossing(Math.Min(facet.A, facet.B), Math.Max(facet.A, facet.B));
            Split(facet with { B = middle });
            Split(facet with { A = middle });
        }

        private bool Crosses(int a, int b)
        {
            var (first, second) = (values[a] - level, values[b] - level);
            return (first < -Snap && second > Snap) || (first > Snap && second < -Snap);
        }

        private int Crossing(int a, int b)
        {
            if (crossings.TryGetValue((a, b), out var shared))
                return shared;

            var (near, far) = (mesh.Corners[a], mesh.Corners[b]);
            var (nearValue, farValue) = (values[a] - level, values[b] - level);
            var point = near;
            for (var i = 0; i < Refinements; i++)
            {
                // Guesses the crossing as if the field were straight between the ends: values of
                // -1 and 3 put it a quarter of the way along. The ends have opposite signs, so the
                // divisor is not zero.
                point = Vector2.Lerp(near, far, nearValue / (nearValue - farValue));
                var value = field(point) - level;
                if (Math.Abs(value) < Snap)
                    break;

                if (value < 0f == nearValue < 0f)
                    (near, nearValue) = (point, value);
                else
                    (far, farValue) = (point, value);
            }

            mesh.Corners.Add(point);
            // Stored as exactly the level, even if the last guess is slightly off, so the new
            // sides no longer count as crossed and the splitting ends.
            values.Add(level);
            return crossings[(a, b)] = mesh.Corners.Count - 1;
        }
    }
}
