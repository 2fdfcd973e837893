/*
 * Measures path finding, moving crowds and rebuilding of the navigation mesh. Every measurement
 * goes through OnIsland, which starts a fresh engine, lays the ground, strews the obstacles and
 * lets the mesh settle before it hands over. The engine starts from a fixed seed and the draws
 * come in the same order, so the crowds of different sizes meet the same field. Times are taken in
 * seconds and scaled to the unit of the figure.
 */
using Vornale.Engine;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Benchmarks;

/// <summary>Paths, herds and changes to the mesh, on a round island with 300 obstacles in its middle 60 by 60 metres.</summary>
public sealed class NavigationBenchmark : Benchmark
{
    private const float HalfField = 30f;
    private const int HerdSize = 25;
    private const int SmallCrowd = 200;
    private const int LargeCrowd = 800;
    /// <summary>
    /// One turn of the circle in CrowdFrame, whose angle in radians is the game time: 377 frames of
    /// 1/60 s are 6.28 s, or tau.
    /// </summary>
    private const int FramesToACircle = 377;

    public override IEnumerable<Figure> Figures =>
        [
            new("navigation path of 40 m", "µs", () => OfPaths(40f, SecondsPerCall) * 1e6) { AtMost = 50 },
            new("navigation path of 40 m allocates", "bytes", () => OfPaths(40f, Allocation)) { AtMost = 0 },
            new("navigation path of 1 m", "µs", () => OfPaths(1f, SecondsPerCall) * 1e6) { AtMost = 3 },
            new("navigation path of 1 m allocates", "bytes", () => OfPaths(1f, Allocation)) { AtMost = 0 },
            new("navigation frame, 200 agents re-pathing", "ms", () => Median(3, SmallCrowdFrame) * 1e3) { AtMost = 2 },
            new(
                "navigation frame, 800 agents against 200",
                "times",
                () => Median(3, () => CrowdFrame(..) / SmallCrowdFrame())
            )
            {
                // The large crowd has four times the agents, so a cost that grows in step with
                // their number gives 4. The aim leaves a little above that.
                AtMost = 5,
            },
            new("navigation obstacle switched", "ms", () => Switching() * 1e3) { AtMost = 2 },
        ];

    /// <summary>
    /// BytesPerCall has an optional parameter, which keeps it from being passed directly as a
    /// Func&lt;Action, double&gt;.
    /// </summary>
    private static double Allocation(Action action) => BytesPerCall(action);

    private static double OfPaths(float distance, Func<Action, double> measure) =>
        OnIsland(_ =>
        {
            // The trips are drawn beforehand, so neither the random draws nor the search for free
            // spots is timed. With 250 of them, the 1,000 warm-up calls of BytesPerCall go through
            // each trip four times, and the path's buffers have met the longest one before
            // counting starts.
            var trips = Enumerable.Range(0, 250).Select(_ => RandomTrip(distance)).ToArray();
            var (path, turn) = (new NavigationPath(), 0);
            return measure(() =>
            {
                var (from, to) = trips[turn++ % trips.Length];
                NavigationMesh.CalculatePath(from, to, path);
            });
        });

    /// <summary>Each quarter of the large crowd by itself, so that both sizes meet the very same obstacles.</summary>
    private static double SmallCrowdFrame() =>
        Enumerable
            .Range(0, LargeCrowd / SmallCrowd)
            .Average(part => CrowdFrame((part * SmallCrowd)..((part + 1) * SmallCrowd)));

    /// <summary>Tight herds, each on its own plot. Every agent chases a point that circles its home at five metres.</summary>
    private static double CrowdFrame(Range members) =>
        OnIsland(host =>
        {
            // All 800 homes are drawn even for a part of the crowd, and the range is cut out
            // afterwards. Agent 200 thus gets the same home in the part 200..400 as in the whole
            // crowd. The 800 agents form 32 herds, fewer than the 36 plots, so no two herds share
            // one.
            var homes = Enumerable.Range(0, LargeCrowd).Select(i => PlotOf(i / HerdSize) + RandomSpot(3f)).ToArray()[
                members
            ];
            var crowd = Array.ConvertAll(homes, Place<NavigationAgent>);
            return Median(FramesToACircle, () => SecondsOf(Chase));

            void Chase()
            {
                var (sine, cosine) = MathF.SinCos(Time.Now);
                // Each agent gets a new destination every frame, and both the asking and the step
                // that follows are timed.
                for (var i = 0; i < crowd.Length; i++)
                    crowd[i].SetDestination(homes[i] + new Vector3(cosine, 0f, sine) * 5f);
                host.Step(FrameSeconds);
            }
        });

    /// <summary>One of six by six plots, taken in strides so that a few herds are spread like many.</summary>
    private static Vector3 PlotOf(int herd)
    {
        // Five and 36 have no common factor, so the first 36 herds all land on different plots.
        // Herd 1 goes to 5, which is row 0 and column 5, with its centre at (25, 0, -25); herd 8
        // goes to 40 % 36 = 4, at (15, 0, -25). The centres lie 10 m apart, from -25 to 25.
        var (row, column) = Math.DivRem(herd * 5 % 36, 6);
        return new Vector3(column - 2.5f, 0f, row - 2.5f) * (HalfField / 3f);
    }

    /// <summary>The obstacle stands where four tiles meet, and the frame after the switch rebuilds them all.</summary>
    private static double Switching() =>
        OnIsland(host =>
        {
            var obstacle = Place<NavigationObstacle>(Vector3.Zero);
            return SecondsPerCall(() =>
            {
                // Calls take turns at switching it on and off, so the figure is the mean of both.
                obstacle.Enabled = !obstacle.Enabled;
                host.Step(FrameSeconds);
            });
        });

    private static double OnIsland(Func<EngineHost, double> measure) =>
        InEngine(host =>
        {
            Place<Island>(Vector3.Zero);
            Strew(300);
            // These frames go by untimed, so that the work set off by the new ground and the 300
            // obstacles is not counted in what follows.
            for (var frame = 0; frame < 200; frame++)
                host.Step(FrameSeconds);
            return measure(host);
        });

    private static void Strew(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var obstacle = Place<NavigationObstacle>(RandomSpot(HalfField));
            // Every third obstacle is a box, which makes 100 boxes and 200 circles. Radius and
            // size are drawn for both shapes, so each obstacle uses up the same number of random
            // values.
            obstacle.Shape = i % 3 == 0 ? ObstacleShape.Box : ObstacleShape.Circle;
            obstacle.Radius = Rng.Range(0.25f, 0.7f);
            obstacle.Size = new Vector3(Rng.Range(0.5f, 2.5f), 1f, 0.8f);
            obstacle.Transform.Angles = new Vector3(0f, Rng.Range(0f, 360f), 0f);
        }
    }

    /// <summary>
    /// Draws again until the end also lies in the field with the obstacles. Only the start is moved
    /// to the mesh; the end stays where the distance puts it. The distance has to fit the field:
    /// one far above its diagonal of about 85 m would never be accepted, and the loop would not
    /// end.
    /// </summary>
    private static (Vector3 From, Vector3 To) RandomTrip(float distance)
    {
        while (true)
        {
            var from = RandomFreeSpot();
            var to = from + Rng.InsideDisc.Normalized().AtHeight(0f) * distance;
            if (MathF.Max(MathF.Abs(to.X), MathF.Abs(to.Z)) <= HalfField)
                return (from, to);
        }
    }

    private static Vector3 RandomFreeSpot()
    {
        NavigationMesh.TryFindNearest(RandomSpot(HalfField), 5f, out var spot);
        return spot;
    }

    private static Vector3 RandomSpot(float halfWidth) =>
        new(Rng.Range(-halfWidth, halfWidth), 0f, Rng.Range(-halfWidth, halfWidth));

    /// <summary>
    /// The position is set before the component is added, so that the component finds itself in its
    /// place from the start.
    /// </summary>
    private static T Place<T>(Vector3 position)
        where T : Component, new()
    {
        var thing = new SceneObject(typeof(T).Name);
        thing.Transform.Position = position;
        return thing.AddComponent<T>();
    }

    /// <summary>Ground with a finely drawn coast.</summary>
    private sealed class Island : NavigationGround
    {
        protected override IEnumerable<GroundPatch> Patches()
        {
            // 600 points on a circle of 100 m give a coast with edges of about 1.05 m. The corners
            // of the obstacle field are some 42 m from the middle, so the coast is well clear of
            // it.
            var coast = Enumerable.Range(0, 600).Select(i => MathF.SinCos(MathF.Tau * i / 600));
            yield return new GroundPatch(
                NavigationArea.Walkable,
                [
                    [.. coast.Select(at => new Vector2(at.Cos, at.Sin) * 100f)],
                ],
                _ => 0f
            );
        }
    }
}
