using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.UI.Tasks;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;

namespace Playthrough;

public sealed class TaskPanelFitTests
{
    /// <summary>
    /// Each panel as it stands in a new game, opened as near the player as its person lets it, with the button text
    /// that its mission hands it.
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
            {
                panel.SetUIVisibility(true, immediate: true);
                panel.ShowButton();
                panel.UpdateCanvas();
            }
            bot.Step();
            misfits.AddRange(
                from panel in panels
                from label in panel.UICanvas!.GetComponentsInChildren<Label>()
                where label.Overflows || label.Rect.ActualSize.X <= 0
                select $"{panel.WorldTask.SceneObject.Name} in {language.Code}: '{label.Text}'"
            );
            foreach (var panel in panels)
                panel.HideUIImmediate();

            bot.Press("Settings Button");
            bot.Press("Language/Next");
            bot.Back();
        }

        Assert.Empty(misfits);
        Assert.NotEmpty(panels);
    }
}
