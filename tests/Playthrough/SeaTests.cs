using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;
using Vornale.LevelSystem.Streaming;
using Xunit.Abstractions;

namespace Playthrough;

/// <summary>The boat on the real sea and the lagoon, at the real jetties.</summary>
public sealed class SeaTests(ITestOutputHelper output)
{
    private const float SteeringSeconds = 6f;
    private const int JettySeed = 15;
    private const int ShoreSeed = 16;
    private const int TrialsPerJetty = 10;
    private const string Lagoon = "Lagoon";

    // Of draws around a jetty's end, a few fall on the jetty or the shore.
    private const int DryDrawsAllowed = 30;

    private const int SamplesPerShore = 6;
    private const int MostShoreDraws = 4000;

    // A boat this near land lies along its shore; farther out it is at sea.
    private const float ShoreReach = 8f;

    // The islands' sea, from the west of the Vale to the east of the Dunes and from south of both to north of Gull Islet.
    private static readonly (Vector2 Min, Vector2 Max) Sea = (new(-62f, -44f), new(158f, 116f));

    // Every shore that the boat can lie along: each part of an island that meets the sea, and the lagoon's.
    private static readonly string[] Shores =
    [
        "Oak Wood",
        "Farmyard",
        "Sheep Meadow",
        "Harbour",
        "High Dunes",
        "Old Stones",
        "Dairy Downs",
        "Gull Islet",
        Lagoon,
    ];

    [Fact]
    public void Steered_at_any_jetty_from_anywhere_off_it_the_boat_lands_Quendo_on_walkable_ground_or_keeps_him_aboard_and_he_boards_again()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.Finished, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        bot.Board();
        var random = new Random(JettySeed);
        foreach (var (jetty, _) in Sailing.Jetties)
        {
            var (end, landings, boardings, trials, dry) = (bot.EndOf(jetty), 0, 0, 0, 0);
            while (trials < TrialsPerJetty)
            {
                var angle = random.NextSingle() * MathF.Tau;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (4f + random.NextSingle() * 8f);
                var drawn = new Vector3(end.X + offset.X, 0f, end.Y + offset.Y);
                // Only water holds the boat: a draw on the jetty or the shore is counted, and another is drawn.
                if (!NavigationMesh.TryFindNearest(drawn, 0.2f, out var water, AreaMask.Ocean))
                {
                    Assert.True(++dry < DryDrawsAllowed, $"{dry} draws off {jetty} on dry ground (seed {JettySeed}).");
                    continue;
                }

                trials++;
                var where = $"off {jetty} from {water} (seed {JettySeed})";
                (landings, boardings) = SteerAt(bot, water, end, (landings, boardings), where);
            }
            output.WriteLine(
                $"Seed {JettySeed}, {jetty}: {landings} landings, {boardings} boardings, {dry} dry draws."
            );
            Assert.True(landings >= 3, $"Only {landings} landings at {jetty} (seed {JettySeed}).");
            Assert.True(boardings >= 1, $"Not once aboard again where the boat landed at {jetty} (seed {JettySeed}).");
        }
    }

    [Fact]
    public void Steered_at_the_shore_from_anywhere_along_it_the_boat_lands_Quendo_on_walkable_ground_or_keeps_him_aboard()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.Finished, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        var lagoon = bot.OnWaterOff("Lagoon Jetty");
        bot.Board();
        var random = new Random(ShoreSeed);
        var samples = Shores.ToDictionary(shore => shore, _ => new List<(Vector3 Water, Vector3 Land)>());
        var (draws, dry, offshore) = (0, 0, 0);
        while (samples.Values.Any(taken => taken.Count < SamplesPerShore))
        {
            Assert.True(
                ++draws <= MostShoreDraws,
                $"After {MostShoreDraws} draws (seed {ShoreSeed}) only {Tally(samples)}; {dry} on dry ground, {offshore} at sea."
            );
            var drawn = new Vector3(
                float.Lerp(Sea.Min.X, Sea.Max.X, random.NextSingle()),
                0f,
                float.Lerp(Sea.Min.Y, Sea.Max.Y, random.NextSingle())
            );
            // Two rules leave a draw out, and both are counted: only water holds the boat, and only near land is along
            // a shore.
            if (!NavigationMesh.TryFindNearest(drawn, 0.2f, out var water, AreaMask.Ocean))
                dry++;
            else if (!NavigationMesh.TryFindNearest(water, ShoreReach, out var land, AreaMask.Walkable))
                offshore++;
            else if (ShoreOf(water, land, lagoon) is var shore && !samples.ContainsKey(shore))
                Assert.Fail($"The land at {land} lies along no shore that is known, but '{shore}' (seed {ShoreSeed}).");
            // A shore that has all its samples takes no more.
            else if (samples[shore].Count < SamplesPerShore)
                samples[shore].Add((water, land));
        }
        output.WriteLine($"Seed {ShoreSeed}: {draws} draws, {dry} on dry ground, {offshore} at sea, {Tally(samples)}.");

        var (landings, boardings) = (0, 0);
        foreach (var (shore, taken) in samples)
        foreach (var (water, land) in taken)
            (landings, boardings) = SteerAt(
                bot,
                water,
                land.XZ,
                (landings, boardings),
                $"along {shore} from {water} (seed {ShoreSeed})"
            );
        output.WriteLine(
            $"Seed {ShoreSeed}: {landings} landings, {boardings} of them boarded again where the boat lay."
        );
        Assert.True(landings > 0 && boardings > 0, $"Along the shores only {landings} landings, {boardings} boarded.");
    }

    [Fact]
    public void A_screen_opened_aboard_or_in_a_jump_holds_the_boat_or_Quendo_still_even_by_a_jetty_until_it_closes()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.Finished, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        var boat = bot.Boat.Transform;

        // Opened during the jump aboard, the backpack holds the boat once it answers the helm.
        bot.Board(jumping: bot.OpenBackpack);
        var moored = boat.Position.XZ;
        InputFeed.Press(Control.W);
        bot.Wait(1f);
        Assert.InRange(Vector2.Distance(moored, boat.Position.XZ), 0f, 0.05f);
        bot.CloseBackpack();
        bot.Wait(0.8f);
        Assert.True(Vector2.Distance(moored, boat.Position.XZ) > 1.5f, "The boat did not sail once the backpack shut.");

        // Under way with a key held when the backpack opens, the boat stops at once and stays stopped.
        bot.OpenBackpack();
        bot.Wait(0.3f);
        var stopped = boat.Position.XZ;
        bot.Wait(1.5f);
        Assert.InRange(Vector2.Distance(stopped, boat.Position.XZ), 0f, 0.05f);
        bot.CloseBackpack();
        bot.Wait(1f);
        Assert.True(
            Vector2.Distance(stopped, boat.Position.XZ) > 2f,
            "The boat did not sail on once the backpack shut."
        );
        InputFeed.ReleaseAll();

        // Off a jetty's end, steering at it while the backpack is open neither moves the boat nor lands Quendo.
        var end = bot.EndOf("Vale Jetty");
        Assert.True(NavigationMesh.TryFindNearest(new(end.X + 3.2f, 0f, end.Y), 0.3f, out var off, AreaMask.Ocean));
        bot.Boat.AgentController.Agent.Warp(off);
        bot.Wait(0.5f);
        bot.OpenBackpack();
        InputFeed.Press(Control.A);
        bot.Wait(1.5f);
        Assert.True(bot.IsAboard, "Quendo landed from behind the backpack.");
        Assert.InRange(Vector2.Distance(off.XZ, boat.Position.XZ), 0f, 0.05f);
        bot.CloseBackpack();
        bot.WaitUntil(() => !bot.IsAboard, 3f, "Quendo to land at the jetty once the backpack shut");

        // Opened during the jump ashore, the backpack holds Quendo on the jetty once he is on his feet.
        InputFeed.ReleaseAll();
        bot.Wait(0.2f);
        bot.OpenBackpack();
        bot.Wait(2f);
        bot.ExpectAshore();
        var landed = bot.Position;
        InputFeed.Press(Control.A);
        bot.Wait(1f);
        Assert.InRange(Vector2.Distance(landed, bot.Position), 0f, 0.05f);
        bot.CloseBackpack();
        bot.Wait(0.8f);
        Assert.True(Vector2.Distance(landed, bot.Position) > 1.5f, "Quendo did not walk once the backpack shut.");
        InputFeed.ReleaseAll();
    }

    /// <summary>
    /// Puts the boat on that water and steers at a point until Quendo lands or a while has passed. Landed, he must be
    /// ashore and seen, and gets back aboard where the boat lies or by the nearest jetty's bell; still aboard, the boat
    /// must be afloat with him, and Biscuit if he sails, on their seats in it.
    /// </summary>
    /// <returns>The landings and the boardings from where the boat landed, each with one more if it happened.</returns>
    private (int Landings, int Boardings) SteerAt(
        GameBot bot,
        Vector3 water,
        Vector2 target,
        (int Landings, int Boardings) counted,
        string where
    )
    {
        Assert.True(bot.Boat.AgentController.Agent.Warp(water), $"The boat could not be put on the water {where}.");
        bot.Wait(0.2f);
        for (var held = 0f; bot.IsAboard && held < SteeringSeconds; held += 1f)
            bot.Push(target - water.XZ, 1f);

        if (bot.IsAboard)
        {
            var boat = bot.Boat.Transform.Position;
            Assert.True(
                NavigationMesh.TryFindNearest(boat, 0.3f, out _, AreaMask.Ocean),
                $"The boat left the water {where}, at {boat}."
            );
            bot.ExpectSeatedAboard(where);
            return counted;
        }

        bot.Wait(2f);
        bot.ExpectAshore();
        // Back aboard by walking into the boat where it lies, as a player would, or by the nearest bell that he can walk
        // to when it lies out of reach of the boards. With neither, he would be stranded.
        var (_, bell) = Sailing
            .Jetties.Where(each => Sailing.WalksBetween(bot.Player.Position, bot.Find(each.Bell).Position))
            .MinBy(each => Vector2.Distance(bot.Find(each.Bell).Position.XZ, bot.Position));
        Assert.True(
            bot.CanWalkAboard() || bell is not null,
            $"Quendo is stranded {where}, at {bot.Position}: no way into the boat and no bell to walk to."
        );
        var walked = bot.BoardAgain(bell ?? "");
        bot.Expect(bot.IsAboard, $"Quendo aboard again {where}");
        return (counted.Landings + 1, counted.Boardings + (walked ? 1 : 0));
    }

    /// <summary>The lagoon, if the water is the lagoon's, else the part of the island under the land.</summary>
    private static string ShoreOf(Vector3 water, Vector3 land, Vector3 lagoon) =>
        Sailing.SailsBetween(lagoon, water)
            ? Lagoon
            : SceneStreamingService.Instance?.FindAreaContaining(land)?.AreaAlias ?? "none";

    private static string Tally(Dictionary<string, List<(Vector3, Vector3)>> samples) =>
        string.Join(", ", samples.Select(each => $"{each.Value.Count} along {each.Key}"));
}
