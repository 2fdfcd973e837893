/*
 * Plays through a one-wood mission and counts the recorded vibrations, telling task pulses from
 * region pulses by their preset.
 */
using QuendoMobile.Tests.Gameplay.MissionSystem;

namespace QuendoMobile.Tests.Gameplay.Haptics;

public sealed class MissionHapticsTests : MissionTest
{
    [Theory]
    [InlineData("{ id: main }", 1)]
    [InlineData("{ id: main }, { id: side }", 0)]
    [InlineData("{ id: side }", 0)]
    public void Every_mission_is_felt_and_a_region_once_its_last_story_ends(string stories, int regionPulses)
    {
        // The mission is launched before the haptics objects are spawned, and the frame run after
        // them comes before any progress is made.
        Launch(OneWood);
        Spawn("extends: haptics/vibrator");
        Spawn(
            $$"""
            components:
              HapticsPlayEvent: haptics/tap
              MissionHapticsIntegration:
                onFinishATaskEvent: .
                onFinishBiomesEvent: Region
                biomesMission: [{ stories: [{{stories}}] }]
            children: [{ name: Region, components: { HapticsPlayEvent: haptics/success } }]
            """
        );
        RunFrames();

        Give("wood");
        RunSeconds(1f);
        Craft("jam");
        RunSeconds(1f);

        // Ticks come from the tap on the object itself and are two in each case. The Success pulse
        // comes from the Region child and needs all listed stories finished: main alone gives 1,
        // while adding the unfinished side gives 0.
        Assert.Equal(2, Vibration.Recorded.Count(pulse => pulse.Preset == VibrationPreset.Tick));
        Assert.Equal(regionPulses, Vibration.Recorded.Count(pulse => pulse.Preset == VibrationPreset.Success));
    }
}
