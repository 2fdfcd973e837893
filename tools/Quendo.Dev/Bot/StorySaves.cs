using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;

namespace Quendo.Dev.Bot;

/// <summary>
/// The saves of each <see cref="StoryPoint"/>. They are made by playing on from the point before, once in a process and
/// only as far as is asked for, so they cannot fall behind the game.
/// </summary>
internal static class StorySaves
{
    public const string LastMission = "home-odile";

    /// <summary>The Dunes' fig's waking, which ends the second chapter.</summary>
    public const string LastMissionOfChapterTwo = "dunes-fig-awake";

    /// <summary>The festival's toast, after which the game is over.</summary>
    public const string LastMissionOfTheGame = "festival-toast";

    private static readonly Vector2 Doorstep = new(0f, -13f);

    private static readonly Dictionary<StoryPoint, Lazy<Dictionary<string, byte[]>>> Files = new()
    {
        [StoryPoint.NewGame] = new(() => []),
        [StoryPoint.Backpack] = new(() => PlayTo(StoryPoint.Backpack, bot => bot.PlayUntil("morning-axe"))),
        [StoryPoint.Chickens] = new(() => PlayTo(StoryPoint.Chickens, bot => bot.PlayUntil("feathers-hens"))),
        [StoryPoint.Sheep] = new(() => PlayTo(StoryPoint.Sheep, bot => bot.PlayUntil("wool-flock"))),
        [StoryPoint.Causeway] = new(() => PlayTo(StoryPoint.Causeway, bot => bot.PlayUntil("dunes-harbour"))),
        [StoryPoint.Bridge] = new(() => PlayTo(StoryPoint.Bridge, bot => bot.PlayUntil("moor-dairy"))),
        [StoryPoint.Cows] = new(() => PlayTo(StoryPoint.Cows, bot => bot.PlayUntil("moor-cows"))),
        [StoryPoint.Finished] = new(() => PlayTo(StoryPoint.Finished, bot => bot.PlayChapter())),
        [StoryPoint.Sea] = new(() => PlayTo(StoryPoint.Sea, bot => bot.PlayThrough("sea"))),
        [StoryPoint.ChapterTwo] = new(() => PlayTo(StoryPoint.ChapterTwo, bot => bot.PlayThrough("dunes-fig"))),
        [StoryPoint.End] = new(() => PlayTo(StoryPoint.End, bot => bot.PlayUntil(null))),
    };

    /// <summary>No game may be running, since this may have to play one.</summary>
    public static void Write(StoryPoint point, string folder)
    {
        foreach (var (name, bytes) in Files[point].Value)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    private static Dictionary<string, byte[]> PlayTo(StoryPoint point, Action<GameBot> play)
    {
        using var bot = GameBot.Start(new() { StartAt = point - 1, FrameSeconds = BotOptions.CoarseFrameSeconds });
        play(bot);
        bot.SitThroughCutScenes();
        if (bot.IsAfloat)
            bot.LandAtHarbour();
        if (point >= StoryPoint.Finished)
            bot.WalkTo(Doorstep);

        // The player's place is noted every two seconds.
        bot.Wait(2.5f);
        bot.Quit();
        return new DirectoryInfo(bot.DataFolder)
            .GetFiles("SaveGame*.json")
            .ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
    }
}
