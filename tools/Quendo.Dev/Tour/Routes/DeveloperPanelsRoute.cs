using Quendo.Dev.Bot;
using QuendoMobile.Core.Saving;
using Vornale.Engine.Input;
using Vornale.SaveSystem;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Stops time from the debug panel, exports a save state, and restarts the game from it.</summary>
public sealed class DeveloperPanelsRoute : Route
{
    private const string OpenSavePanel = "Open Save Importer/Exporter Panel";

    protected override BotOptions Adjust(BotOptions options) => options with { DeveloperTools = true };

    protected override void Play(GameBot bot)
    {
        bot.Tap(Control.F1);
        bot.Press("Time");
        bot.Press("Time Scale/Editor");
        bot.Tap(Control.Backspace);
        Type(bot, "0");
        bot.Expect(Time.Scale == 0f);
        bot.Picture("debug-options");

        bot.Press("Save");
        bot.Press(OpenSavePanel);
        bot.Press("State name");
        Type(bot, "first morning");
        bot.Press("Export");
        bot.Press("first morning.json");
        bot.Picture("save-states");

        var before = Saves.Service!.GetSaveData<QuendoSaveData>();
        bot.Press("Import");
        bot.WaitUntil(() => Saves.Service.GetSaveData<QuendoSaveData>() != before);
        bot.WaitForControl();
        bot.Expect(Time.Scale == 1f);

        // Both panels have outlived the restart, and the new cheats have taken the place of the old.
        bot.Tap(Control.F1);
        bot.Press(OpenSavePanel);
        bot.Press("first morning.json");
        bot.Press("Delete");
        bot.Expect(!bot.CanPress("first morning.json"));
    }

    private static void Type(GameBot bot, string text)
    {
        InputFeed.Type(text);
        bot.Tap(Control.Enter);
    }
}
