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
/// the way, and through the labyrinth to its heart and back.
/// </summary>
internal static class Round
{
    public static BotOptions Options { get; } =
        new() { StartAt = StoryPoint.End, FrameSeconds = BotOptions.CoarseFrameSeconds };

    public static bool IsStreaming => SceneStreamingService.Instance!.IsStreamingOperationInProgress;

    public static void Play(GameBot bot)
    {
        foreach (var (area, place) in IslandsRoute.Stops)
        {
            bot.WalkTo(place);
            // Out of lockstep, the bot's clock may run far ahead of the workers.
            bot.WaitUntil(() => !IsStreaming, seconds: 600f);
            WorkIn(area, bot);
        }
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

    private static void Herd(AnimalType species, GameBot bot)
    {
        bot.Catch(species, 2);
        bot.Deliver(species);
        bot.LeavePasture(species);
    }
}
