using System.Diagnostics;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Tour.Routes;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Unlocking;
using Silk.NET.OpenGL;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Benchmarks;

/// <summary>
/// The stretch of play that is measured: through every area of a game played to its end and all three twins, working on
/// the way, by boat out to Gull Islet, fishing on the way, and back, and through the labyrinth to its heart and back. A
/// round that has not stood in every area of the content fails, so that none can be left out of the figures unseen.
/// </summary>
internal static class Round
{
    public static BotOptions Options { get; } =
        new() { StartAt = StoryPoint.End, FrameSeconds = BotOptions.CoarseFrameSeconds };

    public static bool IsStreaming => SceneStreamingService.Instance!.IsStreamingOperationInProgress;

    private const string IsletSchool = "Islet Moonfish";

    // The middle of Old Tam's camp, beside his tent.
    private static readonly Vector2 IsletCamp = new(29.4f, 52.6f);

    public static void Play(GameBot bot)
    {
        var visited = new HashSet<string>();
        void NoteTheArea()
        {
            if (bot.Area is { } area)
                visited.Add(area);
        }

        bot.FrameEnded += NoteTheArea;
        try
        {
            foreach (var (area, place) in IslandsRoute.Stops)
            {
                bot.WalkTo(place);
                // Out of lockstep, the bot's clock may run far ahead of the workers.
                bot.WaitUntil(() => !IsStreaming, seconds: 600f);
                WorkIn(area, bot);
            }
        }
        finally
        {
            bot.FrameEnded -= NoteTheArea;
        }

        var missed = AssetCatalog.All<AreaUniqueId>().Select(area => area.Alias).Except(visited).Order().ToList();
        bot.Expect(
            missed.Count == 0,
            $"the round to go through every area, not to leave out {string.Join(", ", missed)}"
        );
    }

    public static void DrawOn(string quality) =>
        Quality.Pipeline = AssetCatalog.Load<RenderPipeline>($"rendering/{quality}");

    /// <summary>
    /// Makes all drawing depend on a query that nothing passed. The driver still takes every mesh, picture, shader and
    /// call, and drops only the work that a graphics card would do.
    /// </summary>
    public static void LeaveOutRasterizer(GameBot bot)
    {
        var gl = bot.Desktop.Window.Gl;
        var query = gl.GenQuery();
        gl.BeginQuery(QueryTarget.SamplesPassed, query);
        gl.EndQuery(QueryTarget.SamplesPassed);
        gl.BeginConditionalRender(query, ConditionalRenderMode.Wait);
    }

    /// <summary>Draws the frame that the bot has just played, and tells how many milliseconds both took.</summary>
    public static double ShowFrame(GameBot bot)
    {
        var start = Stopwatch.GetTimestamp();
        bot.Desktop.Display.Draw();
        bot.Desktop.Window.Present();
        return (bot.LastFrameWork + Stopwatch.GetElapsedTime(start)).TotalMilliseconds;
    }

    private static void WorkIn(string area, GameBot bot)
    {
        switch (area)
        {
            case "Oak Wood":
                bot.Harvest("Old Oak");
                break;
            case "Harbour":
                SailToTheIslet(bot);
                break;
            case "Farmyard":
                Herd(AnimalType.Chicken, bot);
                VisitTwin("Twilight Vale", bot);
                break;
            case "High Dunes":
                VisitTwin("Twilight Dunes", bot);
                break;
            case "Old Stones":
                // The way into the moor's twin is at the labyrinth's heart.
                VisitTwin("Twilight Moor", bot);
                bot.LeaveTheLabyrinth();
                break;
            case "Sheep Meadow":
                Herd(AnimalType.Sheep, bot);
                break;
            case "Dairy Downs":
                Herd(AnimalType.Cow, bot);
                break;
        }
    }

    private static void VisitTwin(string area, GameBot bot)
    {
        var twin = Twinning.Twins.Single(each => each.Area == area);
        bot.Expect(bot.Find<Unlocker>(twin.HomeGate).IsUnlocked, $"the way into {area} to be open by the end");

        bot.EnterTwin(twin);
        bot.WaitUntil(() => !IsStreaming, seconds: 600f);
        // The seed was taken in the story: what is left to work is the twin's glowing land.
        bot.Harvest(
            bot.FindNearest<HarvestableSource>(source => source.Name.StartsWith("Glowing", StringComparison.Ordinal))!
        );
        bot.LeaveTwin(twin);
        bot.WaitUntil(() => !IsStreaming, seconds: 600f);
    }

    /// <summary>Out from the harbour to fish the islet's moonfish, ashore at Old Tam's camp, and back by his bell.</summary>
    private static void SailToTheIslet(GameBot bot)
    {
        bot.GoAfloatFor(bot.School(IsletSchool).Transform.Position, approach: place => bot.WalkTo(place));
        bot.FishAt(IsletSchool, "moonfish");
        bot.SailTo("Islet Jetty");
        bot.WalkTo(IsletCamp);
        bot.WaitUntil(() => bot.Area == "Gull Islet" && !IsStreaming, seconds: 600f, what: "to stand on Gull Islet");
        bot.BoardAgain("Islet Bell");
        bot.SailTo("Harbour Jetty");
        bot.WaitUntil(() => !IsStreaming, seconds: 600f);
    }

    private static void Herd(AnimalType species, GameBot bot)
    {
        bot.Catch(species, 2);
        bot.Deliver(species);
        bot.LeavePasture(species);
    }
}
