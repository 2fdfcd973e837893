using System.Text.RegularExpressions;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Starts on a damaged save, then on one with a pen that its herd does not have, then on one with a damaged value in
/// the other language, then on one from a newer game with a backup beside it, and looks at what the player is told.
/// </summary>
public sealed class DamagedSaveRoute : Route
{
    protected override BotOptions Adjust(BotOptions options)
    {
        var folder = Directory.CreateTempSubdirectory("quendo-damaged-").FullName;
        File.WriteAllText(Path.Combine(folder, "SaveGame.json"), """{"SaveVersion":3,"InventoriesData":[""");
        File.WriteAllText(Path.Combine(folder, "SaveGame.json.bak"), """{"SaveVersion":3}""");
        return options with { DataFolder = folder };
    }

    protected override void WhileLoading(GameBot bot) =>
        bot.Tolerate(
            "Failed to load save data",
            "Recovered save from backup",
            "aside as",
            "Could not use a value",
            "saved by a newer version"
        );

    protected override void Play(GameBot bot)
    {
        LookAtNotice(bot, "damaged", "save-restored-en");

        // The file reads as it stands, and the chickens leave the nest out as they are restored.
        Relaunch(bot, "\"UnlockedNestIndices\": \\[", "\"UnlockedNestIndices\": [9,");
        LookAtNotice(bot, "set right or left out", "save-cut-down-en");

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        Relaunch(bot, "\"CurrentAreaId\": \"[^\"]*\"", "\"CurrentAreaId\": 7");
        LookAtNotice(bot, "ficaram de fora", "save-cut-down-pt");

        bot.Quit();
        var main = MainFile(bot);
        File.Copy(main, main + ".bak", overwrite: true);
        File.WriteAllText(main, """{"SaveVersion":99}""");
        bot.Launch();
        bot.WaitForControl();
        LookAtNotice(bot, "cópia anterior", "save-newer-restored-pt");
    }

    private static string MainFile(GameBot bot) => Path.Combine(bot.DataFolder, "SaveGame.json");

    /// <summary>Quits, damages the first place in the main file that the pattern finds, and launches again.</summary>
    private static void Relaunch(GameBot bot, string pattern, string damage)
    {
        bot.Quit();
        var main = MainFile(bot);
        var text = File.ReadAllText(main);
        var damaged = new Regex(pattern).Replace(text, damage, count: 1);
        if (damaged == text)
            throw new BotException($"The save holds nothing like {pattern} to damage.");
        File.WriteAllText(main, damaged);
        bot.Launch();
        bot.WaitForControl();
    }

    private static void LookAtNotice(GameBot bot, string words, string picture)
    {
        bot.WaitUntil(() => bot.Sees(words), what: "the card about the save");
        bot.Wait(0.5f);
        bot.Picture(picture);
        bot.ExpectTextsToFit();
    }
}
