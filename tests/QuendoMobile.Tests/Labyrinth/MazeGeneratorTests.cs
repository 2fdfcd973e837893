/*
 * Holds MazeGenerator to its rules: equal parameters give equal mazes, each cell can be reached,
 * and the solution runs from the first gate to the last. CsCheck samples random parameters for the
 * general rules, with Reachable flooding the maze through its open walls. Fixed seeds are compared
 * with recorded mazes, which Walls and Way write out as strings. Refusal divides the two outcomes:
 * parameters for which it returns null must generate, and the invalid ones must throw with its
 * reason.
 */
using CsCheck;
using QuendoMobile.Labyrinth;

namespace QuendoMobile.Tests.Labyrinth;

public sealed class MazeGeneratorTests
{
    /// <summary>
    /// Refusal filters the samples last, because the ranges still reach impossible mixes, such as
    /// one ring of one cell with two free gates on its edge. Angles run two full turns either way,
    /// so wrapping is exercised too.
    /// </summary>
    private static readonly Gen<LabyrinthParameters> AnyValid =
        from seed in Gen.String
        from centre in Gen.Int[0, 3]
        from rings in Gen.Int[1, 7]
        from divisions in Gen.Int[1, 12]
        from algorithm in Gen.Enum<MazeAlgorithm>()
        from river in Gen.Int[0, 100]
        from elitism in Gen.Int[0, 100]
        from connection in Gen.Enum<ConnectionType>()
        from exit1 in Gen.Enum<ExitMode>()
        from exit2 in Gen.Enum<ExitMode>()
        from angle1 in Gen.Float[-720, 720]
        from angle2 in Gen.Float[-720, 720]
        let p = new LabyrinthParameters
        {
            Seed = seed,
            CenterRings = centre,
            MazeRings = rings,
            Divisions = divisions,
            Algorithm = algorithm,
            River = river,
            Elitism = elitism,
            Connection = connection,
            Exit1Mode = exit1,
            Exit1Angle = angle1,
            Exit2Mode = exit2,
            Exit2Angle = angle2,
        }
        where MazeGenerator.Refusal(p) is null
        select p;

    /// <summary>
    /// The draws are compared as exact doubles, with no tolerance, since a slightly different draw
    /// could send a seeded maze another way. A null seed must hash like an empty one.
    /// </summary>
    [Theory]
    [InlineData("0", 0x350CA8AFu, 0.49139764392748475, 0.8788423340301961, 0.0144703749101609)]
    [InlineData("Highmoor", 0xD0619EFCu, 0.0023994888179004192, 0.3327321873512119, 0.9855616299901158)]
    [InlineData("", 0x811C9DC5u, 0.6112444521859288, 0.4935242917854339, 0.7740248835179955)]
    public void The_random_source_gives_the_same_draws_everywhere(string seed, uint hash, double a, double b, double c)
    {
        Assert.Equal(hash, MazeRng.HashStr(seed));
        var rng = new MazeRng(seed);
        Assert.Equal([a, b, c], [rng.NextDouble(), rng.NextDouble(), rng.NextDouble()]);
        Assert.Equal(MazeRng.HashStr(""), MazeRng.HashStr(null));
    }

    [Fact]
    public void Any_seed_and_valid_parameters_give_a_maze_whose_every_cell_is_reachable_from_the_entrance()
    {
        AnyValid.Sample(
            p =>
            {
                var data = MazeGenerator.Generate(p);
                var maze = data.Maze;
                Assert.Equal(maze.TotalMazeCells(), Reachable(maze, data.Solution[0]).Count);

                var (first, last) = (data.Exits[0], data.Exits[^1]);
                Assert.Equal(new Cell(first.Ring, first.Col), data.Solution[0]);
                Assert.Equal(new Cell(last.Ring, last.Col), data.Solution[^1]);
                Assert.Equal(p.Connection == ConnectionType.CenterToEdge ? ExitKind.Inner : ExitKind.Outer, first.Kind);
                for (var i = 1; i < data.Solution.Count; i++)
                {
                    var (from, to) = (data.Solution[i - 1], data.Solution[i]);
                    Assert.True(maze.IsPassable(from.R, from.C, to.R, to.C), $"{from} to {to} is walled");
                }

                // A clone carries the same values in a new object, so equal results show that
                // generation depends on the values and not on the instance or an earlier run.
                var again = MazeGenerator.Generate(p.Clone());
                Assert.Equal(Walls(maze), Walls(again.Maze));
                Assert.Equal(data.Solution, again.Solution);
                Assert.Equal(data.Exits, again.Exits);
            },
            iter: 400
        );
    }

    [Fact]
    public void Parameters_that_cannot_make_a_maze_are_refused_with_a_reason()
    {
        // The ranges span good and bad values, and the filter keeps the bad. One ring of one cell
        // counts as bad here because both gates lie on the edge and the second is not fixed.
        var invalid =
            from rings in Gen.Int[-3, 6]
            from divisions in Gen.Int[-3, 6]
            from centre in Gen.Int[-2, 2]
            let p = new LabyrinthParameters
            {
                MazeRings = rings,
                Divisions = divisions,
                CenterRings = centre,
                Connection = ConnectionType.EdgeToEdge,
            }
            where rings < 1 || divisions < 1 || centre < 0 || (rings == 1 && divisions == 1)
            select p;
        invalid.Sample(p =>
        {
            var refusal = Assert.Throws<ArgumentException>(() => MazeGenerator.Generate(p));
            // ArgumentException can add the parameter's name to its message, so only the start is
            // compared.
            Assert.StartsWith(MazeGenerator.Refusal(p)!, refusal.Message, StringComparison.Ordinal);
        });
        // Too many columns are refused as well as too few: with the default rings, Divisions may
        // not even equal MaxColumns.
        Assert.NotNull(MazeGenerator.Refusal(new LabyrinthParameters { Divisions = MazeGenerator.MaxColumns }));
    }

    [Fact]
    public void Rings_double_as_they_widen_and_a_single_ring_holds_both_gates()
    {
        // The first two entries are the centre rings. The eight maze rings then hold 8 + 8 + 16 +
        // 16 + 4 * 32 = 176 cells, the total that the default parameters give below.
        Assert.Equal([8, 8, 8, 8, 16, 16, 32, 32, 32, 32], ThetaMaze.ComputeDivisions(8, 2, 8));
        Assert.Equal(176, MazeGenerator.Generate(new LabyrinthParameters()).Maze.TotalMazeCells());

        var single = MazeGenerator.Generate(new LabyrinthParameters { MazeRings = 1, Divisions = 6 });
        Assert.All(single.Exits, exit => Assert.Equal(2, exit.Ring));
        // With no maze ring inside or outside, a cell has just its two side neighbours, and column
        // 5 of 6 wraps round to column 0.
        Assert.Equal([new Cell(2, 0), new Cell(2, 4)], single.Maze.Neighbors(2, 5));

        // An angle of -350 degrees is the same direction as 10. The outer ring has 32 columns of
        // 11.25 degrees, so both fall in column 0. Fixed gates may share a cell, and the solution
        // is then that one cell.
        var sameColumn = MazeGenerator.Generate(
            new LabyrinthParameters
            {
                Connection = ConnectionType.EdgeToEdge,
                Exit1Mode = ExitMode.Fixed,
                Exit1Angle = 10,
                Exit2Mode = ExitMode.Fixed,
                Exit2Angle = -350,
            }
        );
        Assert.Equal([new MazeExit(9, 0, ExitKind.Outer), new MazeExit(9, 0, ExitKind.Outer)], sameColumn.Exits);
        Assert.Equal([new Cell(9, 0)], sameColumn.Solution);
    }

    [Fact]
    public void A_walk_cut_short_by_its_step_limit_still_leaves_every_cell_reachable()
    {
        // One long ring: a random walk needs far more steps than the limit allows to find the visited cells.
        var p = new LabyrinthParameters
        {
            MazeRings = 1,
            Divisions = 600,
            Algorithm = MazeAlgorithm.Wilson,
            Seed = "ring",
        };
        var data = MazeGenerator.Generate(p);
        Assert.Equal(600, Reachable(data.Maze, data.Solution[0]).Count);
        Assert.NotEmpty(data.Solution);
    }

    /// <summary>
    /// A small maze of each kind, wall by wall: a change in the order of the draws shows here, and would give the
    /// labyrinth in the moor another shape.
    /// </summary>
    [Theory]
    [InlineData(
        MazeAlgorithm.RecursiveBacktracker,
        "01001001010101110001011110111010111010101011101011101010",
        "1,3 2,6 3,13 3,14"
    )]
    [InlineData(MazeAlgorithm.Prims, "00010110100100000101000011101111101111111110101011111010", "1,2 2,4 3,9")]
    [InlineData(MazeAlgorithm.Kruskal, "00010100000100000100110110101111101110101111101010111011", "1,2 2,4 3,9")]
    [InlineData(MazeAlgorithm.Wilson, "00010001011000010101011011111010111110101110111011101110", "1,3 1,2 2,4 3,8")]
    [InlineData(MazeAlgorithm.AldousBroder, "00010101010011000101010010111110101111101110101111101110", "1,2 2,4 3,9")]
    [InlineData(
        MazeAlgorithm.HuntAndKill,
        "10010100000101000111000110111010111010101110101010111011",
        "1,0 1,3 2,6 3,12"
    )]
    [InlineData(
        MazeAlgorithm.GrowingTree,
        "00010100010101111100110111101110111110101010101010111010",
        "1,2 2,5 2,6 1,3 1,0 2,1 3,2"
    )]
    public void A_seeded_maze_keeps_its_walls_and_its_way_through(MazeAlgorithm algorithm, string walls, string way)
    {
        // Rings of 4, 8 and 16 columns make 28 cells, and Walls writes two digits for each, hence
        // strings of 56 digits.
        var data = MazeGenerator.Generate(
            new LabyrinthParameters
            {
                Seed = "moor",
                CenterRings = 1,
                MazeRings = 3,
                Divisions = 4,
                Algorithm = algorithm,
            }
        );
        Assert.Equal(walls, Walls(data.Maze));
        Assert.Equal(way, Way(data.Solution));
        Assert.Equal([data.Solution[0], data.Solution[^1]], data.Exits.Select(exit => new Cell(exit.Ring, exit.Col)));
    }

    [Fact]
    public void The_moors_labyrinth_keeps_its_walls_gates_and_way_through()
    {
        // The rings here hold 8, 8, 16 and 16 columns. In the outer ring 281.25 / 22.5 = 12.5, so
        // the gate lands in column 12. The first exit's angle thus places the outer gate of this
        // maze, though that gate comes last in Exits.
        var data = MazeGenerator.Generate(
            new LabyrinthParameters
            {
                Seed = "highmoor",
                MazeRings = 4,
                Exit1Mode = ExitMode.Fixed,
                Exit1Angle = 281.25f,
            }
        );
        Assert.Equal(
            "110010001010010010010101010111010010110011011100110101101000110110101010111010101110101011101011",
            Walls(data.Maze)
        );
        Assert.Equal("2,3 3,3 4,7 4,8 3,4 4,9 5,9 5,10 5,11 5,12", Way(data.Solution));
        Assert.Equal([new MazeExit(2, 3, ExitKind.Inner), new MazeExit(5, 12, ExitKind.Outer)], data.Exits);

        // From edge to edge the second gate is drawn after the first, and the way may pass through a ring inside.
        var across = MazeGenerator.Generate(
            new LabyrinthParameters
            {
                Seed = "moor",
                CenterRings = 1,
                MazeRings = 3,
                Divisions = 4,
                Algorithm = MazeAlgorithm.Kruskal,
                Connection = ConnectionType.EdgeToEdge,
            }
        );
        // Columns 8 and 9 of ring 3 both touch column 4 of ring 2, which has half as many columns,
        // so the way dips inward once.
        Assert.Equal("3,8 2,4 3,9", Way(across.Solution));
    }

    /// <summary>
    /// Searches breadth first. Add returns false for a cell already seen, so each is queued once
    /// and the loop ends even where passages form a circle.
    /// </summary>
    private static HashSet<Cell> Reachable(ThetaMaze maze, Cell from)
    {
        var seen = new HashSet<Cell> { from };
        var queue = new Queue<Cell>([from]);
        while (queue.TryDequeue(out var cell))
            foreach (var n in maze.Neighbors(cell.R, cell.C))
                if (maze.IsPassable(cell.R, cell.C, n.R, n.C) && seen.Add(n))
                    queue.Enqueue(n);
        return seen;
    }

    private static string Way(IEnumerable<Cell> cells) => string.Join(' ', cells.Select(cell => $"{cell.R},{cell.C}"));

    /// <summary>
    /// Each cell gives its arc digit and then its rad digit, in the order of AllMazeCells. A change
    /// to that order alters the recorded strings even if the maze is the same.
    /// </summary>
    private static string Walls(ThetaMaze maze) =>
        string.Concat(maze.AllMazeCells().Select(c => $"{maze.GetArc(c.R, c.C)}{maze.GetRad(c.R, c.C)}"));
}
