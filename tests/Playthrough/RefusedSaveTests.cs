using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Harvesting;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Files;

namespace Playthrough;

/// <summary>Saving that the system refuses is said on a card in the window, once, and so is saving that works again.</summary>
public sealed class RefusedSaveTests
{
    private const float CardSeconds = 9f;

    private static readonly (string Failing, string Again)[] Words =
    [
        ("The game can't save right now", "Saving works again"),
        ("O jogo não está conseguindo salvar agora", "O jogo voltou a salvar"),
    ];

    [Theory]
    [InlineData(RefusedFiles.ReadOnly)]
    [InlineData(RefusedFiles.FullDisk)]
    public void Is_told_once_in_each_language_and_so_is_saving_that_works_again(string refuser)
    {
        using var bot = GameBot.StartAt(StoryPoint.Backpack);
        bot.Tolerate("Failed to write");
        var main = Path.Combine(bot.DataFolder, SaveFileNames.JSON_SAVE);
        var hot = Path.Combine(bot.DataFolder, SaveFileNames.JSON_HOT_SAVE);

        foreach (var (failing, again) in Words)
        {
            bot.WaitUntil(() => Saves.Service is { IsDirty: false, IsHotDirty: false });
            // A write on a worker would otherwise still be using the files.
            Saves.Service!.ActiveStrategy!.SaveWhenQuit();
            var saved = File.ReadAllBytes(main);
            using (new RefusedFiles(refuser, main + SaveFileNames.TEMP_EXTENSION, hot + SaveFileNames.TEMP_EXTENSION))
            {
                // Where he stands is written first, before any progress: he steps away from what he would gather.
                var source = bot.Nearest<HarvestableSource>().Transform.Position.XZ;
                bot.Push(Vector2.Normalize(bot.Position - source), 1f);
                bot.WaitUntil(() => bot.Sees(failing) && bot.Sees(main), what: $"'{failing}'");
                bot.Gather("berry", bot.AmountOf("berry") + 1);

                // Each write is tried again, and fails again, while the card fades and after.
                bot.Wait(CardSeconds);
                bot.Expect(!bot.Sees(failing));
                bot.Expect(File.ReadAllBytes(main).SequenceEqual(saved));
            }

            bot.WaitUntil(() => bot.Sees(again) && bot.Sees(main), what: $"'{again}'");
            bot.Expect(!File.ReadAllBytes(main).SequenceEqual(saved));
            bot.SpeakTheNextLanguage();
        }
    }
}
