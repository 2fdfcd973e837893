/*
 * Carves passages into a round maze by opening walls between neighbouring cells, with one of seven
 * algorithms chosen in Run. The carvers share the maze's visited marks and one random source, and
 * work through the same small helpers: Join opens a wall, Mark records a cell as part of the maze.
 * MazeGenerator calls Run on a fresh maze and then JoinStrays, which goes by open walls instead of
 * marks and links whatever is still shut off. Gates are drawn from the same source afterwards, so
 * an extra draw here moves them too.
 */
namespace QuendoMobile.Labyrinth;

/// <summary>
/// The carvers of a round maze. Each draws from the random source in a fixed order, and that order is what ties a seed
/// to its maze: a change to a single draw gives every saved seed a different labyrinth.
/// </summary>
public static class MazeAlgorithms
{
    /// <summary>
    /// Ring and column packed into one number, unique only while columns stay below 100000, which
    /// MazeGenerator.Refusal enforces. Ring 2, column 5 gives 200005. The product is a long because
    /// high ring numbers would overflow an int.
    /// </summary>
    public static long Key(Cell cell) => cell.R * 100000L + cell.C;

    /// <summary>
    /// Must agree with the carvers that Run hands river to.
    /// </summary>
    public static bool SupportsRiver(MazeAlgorithm algorithm) =>
        algorithm is MazeAlgorithm.RecursiveBacktracker or MazeAlgorithm.HuntAndKill or MazeAlgorithm.GrowingTree;

    public static bool SupportsElitism(MazeAlgorithm algorithm) => algorithm == MazeAlgorithm.RecursiveBacktracker;

    /// <summary>
    /// River and elitism are percentages, compared with a draw from 0 up to but not including 1: 0
    /// never takes the branch, 100 passes that test every time.
    /// </summary>
    public static void Run(MazeAlgorithm algorithm, ThetaMaze maze, MazeRng rng, int river, int elitism)
    {
        switch (algorithm)
        {
            case MazeAlgorithm.RecursiveBacktracker:
                RecursiveBacktracker(maze, rng, river, elitism);
                break;
            case MazeAlgorithm.Prims:
                Prims(maze, rng);
                break;
            case MazeAlgorithm.Kruskal:
                Kruskal(maze, rng);
                break;
            case MazeAlgorithm.Wilson:
                Wilson(maze, rng);
                break;
            case MazeAlgorithm.AldousBroder:
                AldousBroder(maze, rng);
                break;
            case MazeAlgorithm.HuntAndKill:
                HuntAndKill(maze, rng, river);
                break;
            case MazeAlgorithm.GrowingTree:
                GrowingTree(maze, rng, river);
                break;
        }
    }

    /// <summary>
    /// Keeps the order of Neighbors, which matters because callers pick from the result by a drawn
    /// index.
    /// </summary>
    public static List<Cell> Unvisited(ThetaMaze maze, Cell cell) =>
        maze.Neighbors(cell.R, cell.C).Where(n => !maze.Visited(n.R, n.C)).ToList();

    public static List<Cell> Visited(ThetaMaze maze, Cell cell) =>
        maze.Neighbors(cell.R, cell.C).Where(n => maze.Visited(n.R, n.C)).ToList();

    /// <summary>
    /// Depth-first carving: the stack holds the path from the start to the current cell, and a dead
    /// end is popped until a cell with an unvisited neighbour is on top.
    /// </summary>
    public static void RecursiveBacktracker(ThetaMaze maze, MazeRng rng, int river, int elitism)
    {
        var start = Start(maze);
        var stack = new List<Cell> { start };
        Mark(maze, start);
        var count = 1;
        var total = maze.TotalMazeCells();
        while (stack.Count > 0 && count < total)
        {
            var top = stack[^1];
            var nb = Unvisited(maze, top);
            if (nb.Count == 0)
            {
                stack.RemoveAt(stack.Count - 1);
                continue;
            }
            Cell next;
            // The draw stands before the count test so that it is taken even when there is no
            // choice. A single candidate therefore costs three draws: this one, the elitism one
            // and the final pick.
            if (rng.NextDouble() < river / 100.0 && nb.Count >= 2)
            {
                var outward = nb.Where(n => n.R > top.R).ToList();
                next = outward.Count > 0 ? outward[rng.Next(outward.Count)] : nb[rng.Next(nb.Count)];
            }
            else if (rng.NextDouble() < elitism / 100.0 && nb.Count >= 2)
            {
                // No draw is spent on this pick; among equals in the outermost ring the first in
                // neighbour order wins.
                var outermost = nb.Max(n => n.R);
                next = nb.First(n => n.R == outermost);
            }
            else
                next = nb[rng.Next(nb.Count)];
            Join(maze, top, next);
            Mark(maze, next);
            stack.Add(next);
            count++;
        }
    }

    /// <summary>
    /// Grows the maze from the start by taking random cells off its border.
    /// </summary>
    public static void Prims(ThetaMaze maze, MazeRng rng)
    {
        var start = Start(maze);
        Mark(maze, start);
        var frontier = maze.Neighbors(start.R, start.C);
        while (frontier.Count > 0)
        {
            var i = rng.Next(frontier.Count);
            var cell = frontier[i];
            frontier.RemoveAt(i);
            // A cell enters the frontier once for each visited neighbour that added it, so later
            // copies must be dropped or they would open a second wall and make a loop.
            if (maze.Visited(cell.R, cell.C))
                continue;
            var visited = Visited(maze, cell);
            if (visited.Count == 0)
                continue;
            Join(maze, visited[rng.Next(visited.Count)], cell);
            Mark(maze, cell);
            frontier.AddRange(Unvisited(maze, cell));
        }
    }

    /// <summary>
    /// Opens walls in shuffled order wherever they part two separate sets of cells. Connection is
    /// tracked in parent, not by visited marks, so all cells are marked at once.
    /// </summary>
    public static void Kruskal(ThetaMaze maze, MazeRng rng)
    {
        var cells = maze.AllMazeCells();
        var parent = new Dictionary<long, long>(cells.Count);
        foreach (var cell in cells)
        {
            Mark(maze, cell);
            parent[Key(cell)] = Key(cell);
        }
        // Each neighbouring pair is met from both sides; the comparison keeps it only from the
        // lower ring, or the lower column within a ring, so columns 0 and 7 are listed from 0.
        var edges = new List<(Cell A, Cell B)>();
        foreach (var cell in cells)
        foreach (var n in maze.Neighbors(cell.R, cell.C))
            if (cell.R < n.R || (cell.R == n.R && cell.C < n.C))
                edges.Add((cell, n));
        rng.Shuffle(edges);
        foreach (var (a, b) in edges)
        {
            var rootA = Root(parent, Key(a));
            var rootB = Root(parent, Key(b));
            // A shared root means the cells are already connected, and opening this wall would
            // close a loop.
            if (rootA == rootB)
                continue;
            parent[rootA] = rootB;
            Join(maze, a, b);
        }
    }

    /// <summary>
    /// Walks at random from an unvisited cell until it meets the visited part, cutting out its own
    /// loops, then carves the path that is left.
    /// </summary>
    public static void Wilson(ThetaMaze maze, MazeRng rng)
    {
        var all = maze.AllMazeCells();
        var total = all.Count;
        Mark(maze, Start(maze));
        var count = 1;
        while (count < total)
        {
            Cell cell;
            do cell = all[rng.Next(all.Count)];
            while (maze.Visited(cell.R, cell.C));

            var path = new List<Cell> { cell };
            // Maps each cell's key to its index in path, and must change together with path.
            var onPath = new Dictionary<long, int> { [Key(cell)] = 0 };
            var current = cell;
            var steps = 0;
            // The step limit ends an overlong walk. Its path is carved all the same but may touch
            // no visited cell, which leaves a part for JoinStrays to link.
            while (!maze.Visited(current.R, current.C) && steps < 30 * total)
            {
                var nb = maze.Neighbors(current.R, current.C);
                var next = nb[rng.Next(nb.Count)];
                if (onPath.TryGetValue(Key(next), out var p))
                {
                    // Stepping back onto the path erases the loop. With A, B, C, D and a step to
                    // B, p is 1, so D and C go and the walk resumes from B.
                    for (var i = path.Count - 1; i > p; i--)
                    {
                        onPath.Remove(Key(path[i]));
                        path.RemoveAt(i);
                    }
                }
                else
                {
                    onPath[Key(next)] = path.Count;
                    path.Add(next);
                }
                current = next;
                steps++;
            }
            for (var i = 0; i + 1 < path.Count; i++)
            {
                Join(maze, path[i], path[i + 1]);
                count += MarkNew(maze, path[i]);
            }
            // Adds 0 when the walk ended on a visited cell, and 1 when the limit stopped it on a
            // new one.
            count += MarkNew(maze, current);
        }
    }

    /// <summary>
    /// One long random walk that opens a wall only on entering an unvisited cell. It stops after
    /// twice the square of the cell count, 20000 steps for 100 cells, and JoinStrays links any
    /// cells not yet entered.
    /// </summary>
    public static void AldousBroder(ThetaMaze maze, MazeRng rng)
    {
        var all = maze.AllMazeCells();
        var total = all.Count;
        var current = all[rng.Next(all.Count)];
        Mark(maze, current);
        var count = 1;
        var steps = 0L;
        while (count < total && steps < 2L * total * total)
        {
            var nb = maze.Neighbors(current.R, current.C);
            var next = nb[rng.Next(nb.Count)];
            if (!maze.Visited(next.R, next.C))
            {
                Join(maze, current, next);
                Mark(maze, next);
                count++;
            }
            current = next;
            steps++;
        }
    }

    /// <summary>
    /// Walks through unvisited cells until stuck, then hunts for an unvisited cell beside the maze
    /// and walks on from there.
    /// </summary>
    public static void HuntAndKill(ThetaMaze maze, MazeRng rng, int river)
    {
        var current = Start(maze);
        Mark(maze, current);
        var count = 1;
        var total = maze.TotalMazeCells();
        while (count < total)
        {
            var nb = Unvisited(maze, current);
            if (nb.Count > 0)
            {
                Cell next;
                if (rng.NextDouble() < river / 100.0)
                {
                    var outward = nb.Where(n => n.R > current.R).ToList();
                    // The outward case takes the first such neighbour without a draw, unlike the
                    // backtracker.
                    next = outward.Count > 0 ? outward[0] : nb[rng.Next(nb.Count)];
                }
                else
                    next = nb[rng.Next(nb.Count)];
                Join(maze, current, next);
                Mark(maze, next);
                current = next;
                count++;
                continue;
            }
            if (Hunt(maze) is not { } found)
                return;
            var visited = Visited(maze, found);
            // Hunt returns only cells with a visited neighbour, so this list is never empty.
            Join(maze, found, visited[rng.Next(visited.Count)]);
            Mark(maze, found);
            current = found;
            count++;
        }
    }

    public static void GrowingTree(ThetaMaze maze, MazeRng rng, int river)
    {
        var start = Start(maze);
        Mark(maze, start);
        var active = new List<Cell> { start };
        var total = maze.TotalMazeCells();
        for (var count = 1; count < total && active.Count > 0; count++)
        {
            // Drops exhausted cells until one can grow, then adds a single cell, so count rises by
            // one for each cell joined.
            while (active.Count > 0)
            {
                // The newest cell carries a passage on; a random one starts a branch.
                var index = rng.NextDouble() < river / 100.0 ? active.Count - 1 : rng.Next(active.Count);
                var cell = active[index];
                var nb = Unvisited(maze, cell);
                if (nb.Count == 0)
                {
                    active.RemoveAt(index);
                    continue;
                }
                var next = nb[rng.Next(nb.Count)];
                Join(maze, cell, next);
                Mark(maze, next);
                active.Add(next);
                break;
            }
        }
    }

    /// <summary>
    /// Opens one wall for every part that the carving left shut off, so that a walk cut short by its step limit still
    /// leaves every cell reachable. Only mazes that had such a part change, and no draw is taken.
    /// </summary>
    public static void JoinStrays(ThetaMaze maze)
    {
        var reached = new HashSet<long>();
        Flood(maze, Start(maze), reached);
        var cells = maze.AllMazeCells();
        while (reached.Count < cells.Count)
        {
            foreach (var cell in cells)
            {
                if (reached.Contains(Key(cell)))
                    continue;
                // A cell with no reached neighbour waits for a later pass. Once one cell is
                // linked, Flood adds its whole part, so the part gets no second opening.
                var link = maze.Neighbors(cell.R, cell.C).FindIndex(n => reached.Contains(Key(n)));
                if (link < 0)
                    continue;
                Join(maze, cell, maze.Neighbors(cell.R, cell.C)[link]);
                Flood(maze, cell, reached);
            }
        }
    }

    /// <summary>
    /// Adds to reached all cells connected to from through open walls, keeping what earlier calls
    /// found.
    /// </summary>
    private static void Flood(ThetaMaze maze, Cell from, HashSet<long> reached)
    {
        var queue = new Queue<Cell>();
        if (reached.Add(Key(from)))
            queue.Enqueue(from);
        while (queue.TryDequeue(out var cell))
            foreach (var n in maze.Neighbors(cell.R, cell.C))
                if (!reached.Contains(Key(n)) && maze.IsPassable(cell.R, cell.C, n.R, n.C) && reached.Add(Key(n)))
                    queue.Enqueue(n);
    }

    /// <summary>
    /// Scans from the first cell on every call and returns null when no unvisited cell borders the
    /// maze.
    /// </summary>
    private static Cell? Hunt(ThetaMaze maze)
    {
        foreach (var cell in maze.AllMazeCells())
            if (!maze.Visited(cell.R, cell.C) && Visited(maze, cell).Count > 0)
                return cell;
        return null;
    }

    private static long Root(Dictionary<long, long> parent, long key)
    {
        while (parent[key] != key)
        {
            // Points the key at its grandparent to shorten later searches: in the chain 1, 2, 3,
            // 4, a search from 1 links 1 to 3 and then arrives at 4.
            parent[key] = parent[parent[key]];
            key = parent[key];
        }
        return key;
    }

    /// <summary>
    /// Rings below CenterRings are the open centre, so this is the first cell of the innermost maze
    /// ring.
    /// </summary>
    private static Cell Start(ThetaMaze maze) => new(maze.CenterRings, 0);

    private static void Mark(ThetaMaze maze, Cell cell) => maze.SetVisited(cell.R, cell.C);

    private static int MarkNew(ThetaMaze maze, Cell cell)
    {
        if (maze.Visited(cell.R, cell.C))
            return 0;
        Mark(maze, cell);
        return 1;
    }

    private static void Join(ThetaMaze maze, Cell a, Cell b) => maze.RemoveWall(a.R, a.C, b.R, b.C);
}
