using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Localization;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Files;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Has the disk refuse the save, as a full one does, then frees it, and looks at what the player is told, in each
/// language.
/// </summary>
public sealed class RefusedSaveRoute : Route
{
    // Opens for anyone, and says that the disk is full at the first byte written.
    private const string FullDisk = "/dev/full";

    private static readonly (string Failing, string Again)[] Words =
    [
        ("can't save", "works again"),
        ("não está conseguindo", "voltou a salvar"),
    ];

    protected override StoryPoint StartAt => StoryPoint.Backpack;

    protected override void WhileLoading(GameBot bot) => bot.Tolerate("Failed to write");

    protected override void Play(GameBot bot)
    {
        string[] drafts = Array.ConvertAll(
            [SaveFileNames.JSON_SAVE, SaveFileNames.JSON_HOT_SAVE],
            name => Path.Combine(bot.DataFolder, name + SaveFileNames.TEMP_EXTENSION)
        );
        foreach (var (failing, again) in Words)
        {
            // A write on a worker would otherwise still be using the files.
            Saves.Service!.ActiveStrategy!.SaveWhenQuit();
            foreach (var draft in drafts)
                File.CreateSymbolicLink(draft, FullDisk);
            bot.Push(-Vector2.UnitX, 1f);
            LookAtNotice(bot, failing, "save-refused");

            Array.ForEach(drafts, File.Delete);
            LookAtNotice(bot, again, "save-works-again");
            bot.SpeakTheNextLanguage();
        }
    }

    private static void LookAtNotice(GameBot bot, string words, string picture)
    {
        bot.WaitUntil(() => bot.Sees(words), seconds: 20f, what: "the card about the save");
        bot.Wait(0.5f);
        bot.Picture($"{picture}-{Locales.Selected.Code}");
        bot.ExpectTextsToFit();
    }
}
