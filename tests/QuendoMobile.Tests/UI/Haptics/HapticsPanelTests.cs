/*
 * Clicks through the haptics debug panel and the on/off button pair by fed input, and checks the
 * outcome in HapticsVibratorIntegration and in the recorded vibrations. The constructor spawns the
 * vibrator first, as the tests read its pattern data and its MustVibrate flag.
 */
using QuendoMobile.Core.Haptics;
using QuendoMobile.UI.Haptics;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.Tests.UI.Haptics;

public sealed class HapticsPanelTests : EngineTest
{
    public HapticsPanelTests()
    {
        UseGameContent();
        Spawn("extends: haptics/vibrator");
    }

    [Fact]
    public void The_debug_panel_plays_a_pattern_as_edited_and_keeps_what_does_not_parse()
    {
        var panel = Spawn("extends: haptics/debug-panel").Transform.Find("Panel")!;
        RunFrames(2);
        var rows = Scenes.FindAll<HapticsDebugItem>().ToList();
        Assert.Equal(HapticsVibratorIntegration.VibrationDataDB!.VibrationDataAssets.Count, rows.Count);

        Click(rows[0].Transform);
        panel.Find("Pattern/Pulses")!.GetComponent<TextInput>()!.Text = "5";
        // 'soon' is no number, so saving keeps the interval the pattern had, 6, while the 5 pulses
        // are taken over and played: five vibrations recorded within the second.
        panel.Find("Pattern/Interval")!.GetComponent<TextInput>()!.Text = "soon";
        Click(panel.Find("Pattern/Save")!);
        RunSeconds(1f);

        Assert.Equal(5, Vibration.Recorded.Count);
        Assert.Equal(
            6,
            HapticsVibratorIntegration.VibrationDataDB.GetVibrationData("Active Haptics")!.MultipleInterval
        );
    }

    [Fact]
    public void The_button_pair_takes_turns()
    {
        var pair = Spawn(
            """
            components: { Canvas: , HapticsButtonUI: { hapticsOnButton: Start, hapticsOffButton: Stop } }
            children: [{ name: Start, template: ui/kit/button }, { name: Stop, template: ui/kit/button }]
            """
        );

        // Both clicks go to the same spot, the middle of the pair. The button that takes the first
        // must give way to the other, or the flag could not go off and then on again.
        Click(pair.Transform);
        Assert.False(HapticsVibratorIntegration.MustVibrate);
        Click(pair.Transform);
        Assert.True(HapticsVibratorIntegration.MustVibrate);
    }

    private void Click(Transform element)
    {
        InputFeed.Click(UIRect.Of(element.SceneObject).ScreenCenter);
        RunFrames(3);
    }
}
