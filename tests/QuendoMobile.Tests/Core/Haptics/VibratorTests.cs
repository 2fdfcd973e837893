/*
 * Checks haptics by spawning a vibrator and calling its static methods, then reading the pulses
 * that reach Vibration. The constructor loads the game's content and spawns one vibrator, whose
 * Transform serves each test as the routine host. Patterns and cooldowns move on only when a test
 * runs frames or seconds. The last test does the same for the module's own vibrator and its
 * button, and checks that the two switches stay apart.
 */
using QuendoMobile.Core.Haptics;
using Vornale.Haptics;

namespace QuendoMobile.Tests.Core.Haptics;

public sealed class VibratorTests : EngineTest
{
    private const string Vibrator = "components: { HapticsVibratorIntegration: { vibrationDataDB: haptics/database } }";

    private readonly Component host;

    public VibratorTests()
    {
        UseGameContent();
        host = Spawn(Vibrator).Transform;
    }

    /// <summary>
    /// Frames are counted from the Vibrate call, as none has run before it, so Tap pulses at 0,
    /// inside the call itself. An interval of 25 puts the pulses of Multiple 10 frames apart, where
    /// the default puts them one apart. Continuous without a duration never pulses.
    /// </summary>
    [Theory]
    [InlineData("mode: Tap", new[] { 0 })]
    [InlineData("mode: Multiple, multipleAmount: 3", new[] { 1, 2, 3 })]
    [InlineData("mode: Multiple, multipleAmount: 2, multipleInterval: 25", new[] { 10, 20 })]
    [InlineData("mode: Continuous, continuousDuration: 0.17, continuousInterval: 4", new[] { 4, 8, 12 })]
    [InlineData("mode: Continuous, continuousInterval: 4", new int[0])]
    public void Patterns_pulse_on_their_frames(string data, int[] frames)
    {
        AddContent("it.vibration.yaml", $"data: {{ {data} }}");
        List<int> pulsed = [];
        Vibration.Connect(_ => pulsed.Add(Time.FrameCount));

        HapticsVibratorIntegration.Vibrate(AssetCatalog.Load<VibrationDataAsset>("it").Data, host);
        RunFrames(40);

        Assert.Equal(frames, pulsed);
    }

    [Fact]
    public void Switched_off_no_pattern_plays_but_a_single_pulse_does_within_its_limits()
    {
        HapticsVibratorIntegration.DeactivateVibration();
        Spawn(Vibrator);
        RunFrames();

        HapticsVibratorIntegration.VibrateWithDB("tap", host);
        HapticsVibratorIntegration.Vibrate(VibrationPatterns.Pattern1!, host);
        HapticsVibratorIntegration.TransientVibration(intensity: 0f, sharpness: 3f, rumble: false);

        // Assert.Single also proves that the two patterns were dropped. The pulse that is left
        // shows the limits: intensity 0 is raised to 0.01, and sharpness 3 is cut to 1.
        var pulse = Assert.Single(Vibration.Recorded);
        Assert.Equal((0.01f, 1f), (pulse.Intensity, pulse.Sharpness));
        // The vibrator spawned in this test must not live on beside the one from the constructor.
        Assert.Single(Scenes.FindAll<HapticsVibratorIntegration>());
    }

    [Fact]
    public void One_way_of_switching_on_buzzes_and_the_other_notifies()
    {
        List<bool> notices = [];
        HapticsVibratorIntegration.OnMustActive += notices.Add;

        HapticsVibratorIntegration.ActiveVibration();
        Assert.Empty(notices);
        HapticsVibratorIntegration.SetMustVibrate(true);

        Assert.Equal([true], notices);
        // Recorded is read only here, so one plain pulse is the total for both calls.
        Assert.Equal([Vibration.Plain], Vibration.Recorded);
    }

    /// <summary>
    /// The calls fall at 0, 0.3, 0.3 and 0.6 seconds. The second tap is refused, collect plays
    /// since it has a wait of its own, and the last tap plays 0.6 after the first. A refused call
    /// must not restart the wait, or that last tap would be blocked until 0.8.
    /// </summary>
    [Fact]
    public void A_name_cools_down_by_itself()
    {
        foreach (var (name, wait) in new[] { ("tap", 0.3f), ("tap", 0f), ("collect", 0.3f), ("tap", 0f) })
        {
            HapticsVibratorIntegration.VibrateWithInterval(name, host, timeInterval: 0.5f);
            RunSeconds(wait);
        }

        Assert.Equal(
            [VibrationPreset.Tick, VibrationPreset.Soft, VibrationPreset.Tick],
            Vibration.Recorded.Select(pulse => pulse.Preset)
        );
    }

    [Fact]
    public void A_wrong_name_a_missing_host_or_a_stop_plays_nothing()
    {
        // Names are matched by case, so Tap does not find the tap entry.
        HapticsVibratorIntegration.VibrateWithDB("Tap", host);
        HapticsVibratorIntegration.VibrateWithDB("celebration", routineHost: null);
        new ContinuousVibration(PulseShape.Of(1f, 1f), host, rumble: false, duration: 1f, frameInterval: 1)
            .Start()
            .Stop();
        RunSeconds(1f);

        ExpectError("Haptics: NoTap in VibrationDataDB!");
        ExpectError("routine host is missing");
        Assert.Empty(Vibration.Recorded);
    }

    [Fact]
    public void The_modules_button_switches_the_newest_of_its_own_vibrators_and_not_the_games()
    {
        const string moduleVibrator =
            "components: { VorHapticsVibrator: { vibrationDataDB: haptics/database, logStringVibrates: false } }";
        Spawn(moduleVibrator);
        var newest = Spawn(moduleVibrator);
        var button = Spawn(
                """
                components: { HapticsButton: { buttonOn: Lit, buttonOff: Dark } }
                children: [{ name: Lit }, { name: Dark, active: false }]
                """
            )
            .RequireComponent<HapticsButton>();
        RunFrames();
        Assert.Same(newest, Assert.Single(Scenes.FindAll<VorHapticsVibrator>()).SceneObject);

        Assert.Equal(("Dark", 0), ClickAndPlay());
        Assert.True(HapticsVibratorIntegration.MustVibrate);
        // One pulse confirms the switch, and the other is the pattern.
        Assert.Equal(("Lit", 2), ClickAndPlay());

        VorHapticsVibrator.VibrateWithDB("hum", host);
        ExpectError("Haptics: Nohum in VibrationDataDB!");

        (string Look, int Pulses) ClickAndPlay()
        {
            button.Click();
            VorHapticsVibrator.VibrateWithDB("tap", host);
            var look = button.Transform.Children.ToArray().Single(child => child.SceneObject.IsActive);
            // The count is a running total, so the second click's 2 relies on the first having
            // left 0.
            return (look.Name, Vibration.Recorded.Count);
        }
    }
}
