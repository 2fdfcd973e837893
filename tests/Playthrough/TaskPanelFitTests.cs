using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Tasks;
using Vornale.Engine.Cameras;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;

namespace Playthrough;

public sealed class TaskPanelFitTests
{
    /// <summary>Where a player stands to hand something in: in front of the person, as near as they let him come.</summary>
    private const float StandingDistance = 1.7f;

    private const float CameraSettleSeconds = 2f;

    /// <summary>
    /// Each panel as it stands in a new game, seen by a player who stands in front of its person, with the button text
    /// that its mission hands it. A panel that the screen's edge cuts off does not fit either.
    /// </summary>
    [Fact]
    public void Every_task_panel_fits_at_960_by_540_in_both_languages()
    {
        using var bot = GameBot.Start(new() { ScreenSize = (960, 540) });
        bot.WaitForStories();
        var panels = Scenes.FindAll<InventoryTaskUI>(includeInactive: true);
        foreach (var mission in Scenes.FindAll<MissionFinishTask>(includeInactive: true))
        {
            if (!mission.MissionData.InventoryTaskLocalizedText.IsEmpty)
                foreach (var task in mission.Tasks)
                    task.SetButtonLocalizedText(mission.MissionData.InventoryTaskLocalizedText);
        }
        List<string> misfits = [];

        foreach (var language in Locales.Available)
        {
            bot.Expect(Locales.Selected == language, $"the game to be in {language.Code}");
            foreach (var panel in panels)
                misfits.AddRange(Misfits(bot, panel).Select(misfit => $"{misfit} in {language.Code}"));

            bot.Press("Settings Button");
            bot.Press("Language/Next");
            bot.Back();
        }

        Assert.Empty(misfits);
        Assert.NotEmpty(panels);
    }

    [Fact]
    public void A_panel_that_the_screen_s_edge_cuts_off_is_a_misfit()
    {
        using var bot = GameBot.Start(new() { ScreenSize = (960, 540) });
        bot.WaitForStories();
        var panel = Scenes.FindAll<InventoryTaskUI>(includeInactive: true).First();
        Assert.Empty(Misfits(bot, panel));

        panel.UICanvas!.Transform.LocalPosition += Camera.Main!.Transform.Right * 20f;
        Assert.NotEmpty(Misfits(bot, panel));
    }

    /// <summary>Opens the panel in front of its person, and names each of its labels that does not fit.</summary>
    private static List<string> Misfits(GameBot bot, InventoryTaskUI panel)
    {
        StandBefore(bot, panel);
        panel.SetUIVisibility(true, immediate: true);
        panel.ShowButton();
        panel.UpdateCanvas();
        bot.Step();

        var screen = new Rect(Vector2.Zero, Screen.Size);
        var misfits = (
            from graphic in panel.UICanvas!.GetComponentsInChildren<Graphic>()
            where graphic.Rect.IsShown
            let box = graphic.Rect.ScreenRect
            let label = graphic as Label
            where
                label is { Overflows: true }
                || label is { Rect.ActualSize.X: <= 0 }
                || !screen.Contains(box.Min)
                || !screen.Contains(box.Max)
            select $"{panel.WorldTask.SceneObject.Name}: '{label?.Text ?? graphic.SceneObject.Name}'"
        ).ToList();
        panel.HideUIImmediate();
        return misfits;
    }

    private static void StandBefore(GameBot bot, InventoryTaskUI panel)
    {
        var npc = panel.WorldTask.GetComponent<TaskInteractionRequester>()?.NpcUniqueId;
        var person =
            NpcService.GetNpcTransform(npc) ?? throw bot.Failure($"No person hands out {panel.WorldTask.Name}.");
        var front = person.Position + (person.Forward with { Y = 0 }) * StandingDistance;
        PlayerFinder.PlayerTeleport!.TeleportPlayer(front);
        bot.Wait(CameraSettleSeconds);
    }
}
