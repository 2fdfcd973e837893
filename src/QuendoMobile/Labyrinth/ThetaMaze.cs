namespace QuendoMobile.Labyrinth;

/// <summary>
/// The walls of a round maze: rings of cells around an open centre, each ring with as many cells as the one inside it
/// or twice as many. Every cell has an arc wall on its outer side and a radial wall on its side toward the next column.
/// </summary>
public sealed class ThetaMaze
{
    private readonly byte[][] arcs;
    private readonly byte[][] radials;
    private readonly byte[][] visited;

    public ThetaMaze(int centerRings, int mazeRings, int outerDivs)
    {
        CenterRings = centerRings;
        MazeRings = mazeRings;
        TotalRings = centerRings + mazeRings;
        Divs = ComputeDivisions(mazeRings, centerRings, outerDivs);
        arcs = new byte[mazeRings][];
        radials = new byte[mazeRings][];
        visited = new byte[mazeRings][];
        for (var m = 0; m < mazeRings; m++)
        {
            var n = Divs[centerRings + m];
            arcs[m] = NewFilled(n, 1);
            radials[m] = NewFilled(n, 1);
            visited[m] = NewFilled(n, 0);
        }
    }

    public int CenterRings { get; }

    public int MazeRings { get; }

    public int TotalRings { get; }

    /// <summary>Cells in each ring, the centre rings included.</summary>
    public IReadOnlyList<int> Divs { get; }

    public static int[] ComputeDivisions(int mazeRings, int centerRings, int baseDivs)
    {
        var divs = new int[mazeRings + centerRings];
        for (var r = 0; r <= centerRings && r < divs.Length; r++)
            divs[r] = baseDivs;
        var cur = baseDivs;
        for (var r = centerRings + 1; r < divs.Length; r++)
        {
            var m = r - centerRings;
            // Rings double once a cell would otherwise grow much wider than it is deep.
            if ((m + 1) * 2 * Math.PI * 1.2 >= 2.0 * cur)
                cur *= 2;
            divs[r] = cur;
        }
        return divs;
    }

    public static byte[] NewFilled(int n, byte value)
    {
        var bytes = new byte[n];
        Array.Fill(bytes, value);
        return bytes;
    }

    public int Cols(int ring) => Divs[ring];

    public int Mri(int ring) => ring - CenterRings;

    public byte GetArc(int ring, int col) => arcs[Mri(ring)][col];

    public void SetArc(int ring, int col, byte value) => arcs[Mri(ring)][col] = value;

    public byte GetRad(int ring, int col) => radials[Mri(ring)][col];

    public void SetRad(int ring, int col, byte value) => radials[Mri(ring)][col] = value;

    public bool Visited(int ring, int col) => visited[Mri(ring)][col] != 0;

    public void SetVisited(int ring, int col) => visited[Mri(ring)][col] = 1;

    /// <summary>The next and previous columns, the cells over this one, then the cell under it; the carvers rely on that order.</summary>
    public List<Cell> Neighbors(int ring, int col)
    {
        var n = Cols(ring);
        var result = new List<Cell>(5) { new(ring, (col + 1) % n), new(ring, (col + n - 1) % n) };
        if (ring < TotalRings - 1)
        {
            var k = Cols(ring + 1) / n;
            for (var j = 0; j < k; j++)
                result.Add(new Cell(ring + 1, k * col + j));
        }
        if (ring > CenterRings)
            result.Add(new Cell(ring - 1, col / (n / Cols(ring - 1))));
        return result;
    }

    public void RemoveWall(int r1, int c1, int r2, int c2)
    {
        if (r1 != r2)
        {
            if (r1 < r2)
                SetArc(r1, c1, 0);
            else
                SetArc(r2, c2, 0);
            return;
        }
        if (c2 == (c1 + 1) % Cols(r1))
            SetRad(r1, c1, 0);
        else
            SetRad(r1, c2, 0);
    }

    public bool IsPassable(int r1, int c1, int r2, int c2)
    {
        if (r1 == r2)
        {
            var n = Cols(r1);
            return (c2 == (c1 + 1) % n && GetRad(r1, c1) == 0) || (c1 == (c2 + 1) % n && GetRad(r1, c2) == 0);
        }
        var (ri, ci, co) = r1 < r2 ? (r1, c1, c2) : (r2, c2, c1);
        var k = Cols(ri + 1) / Cols(ri);
        return ci == co / k && GetArc(ri, ci) == 0;
    }

    /// <summary>Ring by ring from the centre outward, columns ascending.</summary>
    public List<Cell> AllMazeCells()
    {
        var cells = new List<Cell>(TotalMazeCells());
        for (var r = CenterRings; r < TotalRings; r++)
        for (var c = 0; c < Cols(r); c++)
            cells.Add(new Cell(r, c));
        return cells;
    }

    public int TotalMazeCells()
    {
        var total = 0;
        for (var r = CenterRings; r < TotalRings; r++)
            total += Cols(r);
        return total;
    }
}
