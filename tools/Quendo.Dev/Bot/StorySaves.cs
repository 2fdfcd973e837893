using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Bot;

/// <summary>
/// The saves of each <see cref="StoryPoint"/>. They are made by playing on from the point before, once in a process and
/// only as far as is asked for, so they cannot fall behind the game.
/// </summary>
internal static class StorySaves
{
    public const string LastMission = "home-fig";

    private static readonly Vector2 Doorstep = new(0f, -13f);

    private static readonly Dictionary<StoryPoint, Lazy<Dictionary<string, byte[]>>> Files = new()
    {
        [StoryPoint.NewGame] = new(() => []),
        [StoryPoint.Backpack] = new(() => PlayTo(StoryPoint.Backpack, "morning-axe")),
        [StoryPoint.Chickens] = new(() => PlayTo(StoryPoint.Chickens, "feathers-hens")),
        [StoryPoint.Sheep] = new(() => PlayTo(StoryPoint.Sheep, "wool-flock")),
        [StoryPoint.Causeway] = new(() => PlayTo(StoryPoint.Causeway, "dunes-shells")),
        [StoryPoint.Bridge] = new(() => PlayTo(StoryPoint.Bridge, "moor-pines")),
        [StoryPoint.Cows] = new(() => PlayTo(StoryPoint.Cows, "moor-cows")),
        [StoryPoint.Finished] = new(() => PlayTo(StoryPoint.Finished, mission: null)),
    };

    /// <summary>No game may be running, since this may have to play one.</summary>
    public static void Write(StoryPoint point, string folder)
    {
        foreach (var (name, bytes) in Files[point].Value)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    private static Dictionary<string, byte[]> PlayTo(StoryPoint point, string? mission)
    {
        using var bot = GameBot.Start(new() { StartAt = point - 1, FrameSeconds = BotOptions.CoarseFrameSeconds });
        bot.PlayUntil(mission);
        if (point == StoryPoint.Finished)
            bot.WalkTo(Doorstep);

        // The player's place is noted every two seconds.
        bot.Wait(2.5f);
        bot.Quit();
        return new DirectoryInfo(bot.DataFolder)
            .GetFiles("SaveGame*.json")
            .ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
    }
}
