/*
 * Checks the developer panels in a running game: a typed time scale takes effect, and a save state
 * can be exported, imported and deleted. The position at the export is the yardstick: the player
 * walks away from it, the import must bring him back, and he must then be able to leave it again.
 * Play goes through Choose for each later action on the exported state, and through Type for text
 * meant for the field pressed last.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Input;
using Vornale.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Stops time from the debug panel, exports a save state, and restarts the game from it.</summary>
public sealed class DeveloperPanelsRoute : Route
{
    private const string OpenSavePanel = "Open Save Importer/Exporter Panel";

    protected override BotOptions Adjust(BotOptions options) => options with { DeveloperTools = true };

    protected override void Play(GameBot bot)
    {
        bot.Push(-Vector2.UnitX, 0.5f);
        bot.Wait(3f);
        bot.Tap(Control.F1);
        bot.Press("Time");
        bot.Press("Time Scale/Editor");
        bot.Tap(Control.Backspace);
        Type(bot, "0");
        bot.Expect(Time.Scale == 0f);
        bot.Picture("debug-options");

        bot.Press("Haptics");
        bot.Press("Open Vibration Panel");
        bot.Press("Haptics debug/Panel/List/Viewport/Content/Row");
        bot.Picture("vibration-patterns");
        bot.Press("Haptics debug/Panel/Close");

        bot.Tap(Control.F1);
        bot.Press("Save");
        bot.Press(OpenSavePanel);
        bot.Press("State name");
        Type(bot, "first morning");
        bot.Press("Export");
        bot.Press("first morning.json");
        bot.Picture("save-states");

        bot.Press("Save Panel/Panel/Window/Close");
        var exportedAt = bot.Position;
        bot.Push(Vector2.UnitX, 1f);
        bot.Wait(3f);
        // Being over 1 unit away first gives the 0.1 check after the import something to prove.
        bot.Expect(Vector2.Distance(bot.Position, exportedAt) > 1f);

        // Held from before the import: this object's death shows that the restart has begun, so
        // the wait for control cannot be met by the old world.
        var player = bot.Player;
        Choose(bot, "Import");
        bot.WaitUntil(() => !player.IsAlive);
        bot.WaitForControl();
        bot.Expect(Vector2.Distance(bot.Position, exportedAt) < 0.1f);

        // Both panels have outlived the restart, and the game takes input again.
        bot.Push(Vector2.UnitX, 1f);
        bot.Expect(Vector2.Distance(bot.Position, exportedAt) > 1f);
        Choose(bot, "Delete");
        bot.Expect(!bot.CanPress("first morning.json"));

        bot.Back();
        // The scale set to 0 earlier must be back at 1 by now.
        bot.Expect(!bot.Sees("Save states") && Time.Scale == 1f);
        bot.Tap(Control.F1);
        bot.Expect(bot.Sees("Debug options"));
        bot.Back();
        bot.Expect(!bot.Sees("Debug options") && UIService.IsStateActive("Hud"));
    }

    private static void Choose(GameBot bot, string action)
    {
        bot.Tap(Control.F1);
        bot.Press(OpenSavePanel);
        bot.Press("first morning.json");
        bot.Press(action);
    }

    private static void Type(GameBot bot, string text)
    {
        InputFeed.Type(text);
        bot.Tap(Control.Enter);
    }
}
