using System.Text.RegularExpressions;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Starts on a damaged save, then on one with a damaged value, then on one from a newer game with a backup beside it,
/// and looks at what the player is told.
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

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        bot.Quit();
        var main = Path.Combine(bot.DataFolder, "SaveGame.json");
        File.WriteAllText(
            main,
            Regex.Replace(File.ReadAllText(main), "\"CurrentAreaId\": \"[^\"]*\"", "\"CurrentAreaId\": 7")
        );

        bot.Launch();
        bot.WaitForControl();
        LookAtNotice(bot, "ficaram de fora", "save-cut-down-pt");

        bot.Quit();
        File.Copy(main, main + ".bak", overwrite: true);
        File.WriteAllText(main, """{"SaveVersion":99}""");
        bot.Launch();
        bot.WaitForControl();
        LookAtNotice(bot, "cópia anterior", "save-newer-restored-pt");
    }

    private static void LookAtNotice(GameBot bot, string words, string picture)
    {
        bot.WaitUntil(() => bot.Sees(words), what: "the card about the save");
        bot.Wait(0.5f);
        bot.Picture(picture);
        bot.ExpectTextsToFit();
    }
}
