/*
 * Searches breadth-first through open walls, so cells leave the queue in order of distance and the
 * end is first taken by a path with the fewest steps. Solve notes which cell each one was reached
 * from, and PathTo follows those links back.
 */
namespace QuendoMobile.Labyrinth;

/// <summary>Finds a shortest way between two cells of a carved maze.</summary>
public static class MazeSolver
{
    /// <summary>From the start to the end, both included; empty when no way joins them.</summary>
    public static List<Cell> Solve(ThetaMaze maze, int sr, int sc, int er, int ec)
    {
        var start = new Cell(sr, sc);
        var end = new Cell(er, ec);
        // Doubles as the set of cells already seen; the start's null entry is what ends the loop
        // in PathTo.
        var previous = new Dictionary<long, Cell?> { [MazeAlgorithms.Key(start)] = null };
        var queue = new Queue<Cell>();
        queue.Enqueue(start);
        while (queue.TryDequeue(out var cell))
        {
            if (cell == end)
                return PathTo(cell, previous);
            foreach (var n in maze.Neighbors(cell.R, cell.C))
            {
                if (n.R < maze.CenterRings || previous.ContainsKey(MazeAlgorithms.Key(n)))
                    continue;
                if (!maze.IsPassable(cell.R, cell.C, n.R, n.C))
                    continue;
                previous[MazeAlgorithms.Key(n)] = cell;
                queue.Enqueue(n);
            }
        }
        return [];
    }

    private static List<Cell> PathTo(Cell end, Dictionary<long, Cell?> previous)
    {
        var path = new List<Cell>();
        for (Cell? cell = end; cell is { } step; cell = previous[MazeAlgorithms.Key(step)])
            path.Add(step);
        // The links were followed from the end to the start.
        path.Reverse();
        return path;
    }
}
