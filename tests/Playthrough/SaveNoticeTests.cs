/*
 * Overwrites the hot save with unusable contents between two runs of the game, then checks that
 * the card shows the expected words and the path of the .corrupt copy. Each pass of the loop
 * covers one language and switches to the next at its end, so the order of the words must follow
 * the order of the languages.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.SaveSystem.Files;

namespace Playthrough;

/// <summary>What became of the save is said on a card in the window, in the player's language.</summary>
public sealed class SaveNoticeTests
{
    [Fact]
    public void A_damaged_hot_file_is_told_of_in_each_language_with_where_it_is_kept()
    {
        using var bot = GameBot.StartAt(StoryPoint.Backpack);
        bot.Tolerate(
            "Failed to load hot save data",
            SaveFileNames.JSON_HOT_SAVE,
            "hot save was not written with the main"
        );
        var hot = Path.Combine(bot.DataFolder, SaveFileNames.JSON_HOT_SAVE);

        foreach (var words in (string[])["Where you last stood couldn't be read", "Não deu para ler onde você estava"])
        {
            bot.Quit();
            // This is valid JSON, but a list rather than a record. It is written while the game is
            // down, so the next launch reads it.
            File.WriteAllText(hot, """["not", "a", "record"]""");
            bot.Launch();
            bot.WaitForControl();

            bot.WaitUntil(() => bot.Sees(words) && bot.Sees($"{hot}.corrupt"), seconds: 3f, what: $"'{words}'");
            File.Delete($"{hot}.corrupt");
            bot.SpeakTheNextLanguage();
        }
    }
}
