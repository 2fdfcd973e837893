/*
 * Checks sounds, vibration and particles by driving the game through a bot. Most tests press
 * buttons or do work, then compare what Sounds.Recorded and Vibration.Recorded hold with what is
 * expected; the slider test connects a mixer instead and measures the frames it makes. AssertHeard
 * ties each press to its own interface sounds, and StartWithAnAxe gives two tests the same start,
 * with a stone axe crafted.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Harvesting;
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Mixing;
using Vornale.Engine.Rendering.Particles;
using Vornale.Engine.UI;

namespace Playthrough;

/// <summary>What the player hears and feels in answer to what they do.</summary>
public sealed class FeedbackTests
{
    [Fact]
    public void Every_button_of_the_settings_makes_one_sound()
    {
        using var bot = GameBot.Start();
        bot.Wait(1f);
        // The order matters: the presses share one session, and each finds the screen as the one
        // before left it.
        AssertHeard(
            bot,
            ("Settings Button", "sound/open"),
            ("Quality/Next", "sound/button"),
            ("Frame Rate/Previous", "sound/button"),
            ("Vibration/Turn Off", "sound/button"),
            ("Vibration/Turn On", "sound/button"),
            ("Hud Side/Right", "sound/button"),
            ("Leave/Quit", "sound/button"),
            ("Answers/No", "sound/close"),
            ("Settings/Panel/Close", "sound/close")
        );
    }

    [Fact]
    public void The_buttons_of_the_backpack_and_the_mission_card_are_all_heard()
    {
        using var bot = StartWithAnAxe();

        AssertHeard(
            bot,
            ("Backpack Button", "sound/open, sound/tab"),
            ("Crafting Tab", "sound/tab"),
            ("Recipe Card/Result", "sound/button"),
            ("Recipe Tooltip/Body", "sound/button"),
            ("Ingredient", "sound/button"),
            ("Recipe Tooltip/Body", "sound/button"),
            ("Recipe Card/Craft", "sound/craft-fail"),
            ("Backpack Tab", "sound/tab"),
            ("Content/Cell", "sound/button"),
            ("Crafting Tab", "sound/tab"),
            ("Backpack/Window/Panel/Close", "sound/close"),
            ("Card/Show Me", "sound/button")
        );
    }

    [Fact]
    public void Work_is_heard_and_felt_once_and_not_again_after_a_restart()
    {
        using var bot = StartWithAnAxe();
        bot.Harvest("Old Oak");
        bot.Wait(3f);
        // Superset takes the required names first, so further sounds may be on record without
        // failing the test.
        Assert.Superset(
            new HashSet<string> { "craft-success", "chop", "tree-fall", "mission-complete" },
            Sounds.Recorded.Select(each => each.Sound.Name).ToHashSet()
        );
        Assert.Contains(Vibration.Recorded, pulse => pulse.Preset == VibrationPreset.Success);

        bot.Restart();
        bot.Wait(5f);

        // Only looping sounds may be on record after the restart; a one-shot fails here and is
        // named by its key.
        Assert.All(Sounds.Recorded, each => Assert.True(each.Sound.Loops, each.Sound.Key));
        Assert.Empty(Vibration.Recorded);
    }

    [Fact]
    public void Picking_berries_is_heard_and_felt()
    {
        using var bot = GameBot.Start();
        var bush = bot.Nearest<HarvestableSource>(source => source.Source?.Key == "items/source-berry-bush");
        // Nothing may have vibrated yet, so the soft pulse found at the end must come from after
        // this point.
        Assert.Empty(Vibration.Recorded);

        bot.WalkTo(bush);
        bot.WaitUntil(() => bush.IsDepleted);
        bot.Wait(2f);

        Assert.Superset(
            new HashSet<string> { "pick", "pickup" },
            Sounds.Recorded.Select(each => each.Sound.Name).ToHashSet()
        );
        Assert.Contains(Vibration.Recorded, pulse => pulse.Preset == VibrationPreset.Soft);
    }

    [Fact]
    public void The_sliders_set_how_loud_the_speakers_are()
    {
        var mixer = new Mixer();
        using var bot = new GameBot();
        bot.Launch();
        Sounds.Connect(mixer);
        bot.WaitForControl();
        bot.Wait(1f);
        // Sounds are made in real time, which the bot's clock outruns.
        bot.WaitUntil(() => SpinWait.SpinUntil(() => !Sounds.IsAnySampleDataLoading, TimeSpan.FromMilliseconds(50)));
        bot.Press("Settings Button");

        Assert.Equal(0f, LoudestAt(music: 0f, effects: 0f), 1e-4f);
        Assert.True(LoudestAt(music: 0f, effects: 1f) > 0.01f);
        var tune = LoudestAt(music: 1f, effects: 0f);
        Assert.True(tune > 0.01f);
        // At 0.2 the music must still be heard, yet peak at no more than half its full level, so a
        // slider that only switched it on and off would fail.
        Assert.InRange(LoudestAt(music: 0.2f, effects: 0f), 1e-4f, tune / 2f);

        float LoudestAt(float music, float effects)
        {
            bot.Slide("Music/Slider", music);
            bot.Slide("Effects/Slider", effects);
            // The first second is thrown away, so that sound from before the sliders moved does
            // not count towards the peak.
            Listen(seconds: 1);
            return Listen(seconds: 4);
        }

        float Listen(int seconds)
        {
            var loudest = 0f;
            // The time is counted in frames taken from the mixer, not by the bot's clock, and the
            // last block may run past it.
            for (var frames = 0; frames < seconds * SoundClip.Rate; frames += Mixer.BlockFrames)
            {
                foreach (var frame in mixer.NextBlock())
                    loudest = MathF.Max(loudest, frame.Length());
            }
            return loudest;
        }
    }

    [Fact]
    public void A_heart_bursts_as_it_is_earned_and_stays_on_the_hud_after_a_restart()
    {
        using var bot = GameBot.Start();
        Assert.False(bot.Find("Hud/Hearts").Transform.Find("Green")!.SceneObject.IsActiveInHierarchy);

        bot.PlayUntil("morning-berries");
        bot.FinishMission();
        // Read straight after the mission is finished, while the burst still plays; the red
        // emitter must stay still.
        Assert.Equal((true, false), (Bursts("Green"), Bursts("Red")));

        bot.Restart();
        Assert.False(Bursts("Green"));
        Assert.Equal("1", bot.Find<Label>("Hud/Hearts/Green/Amount").Text);

        bool Bursts(string colour) => bot.Find<ParticleEmitter>($"Heart Bursts/{colour}").IsPlaying;
    }

    /// <summary>
    /// The bot is handed over running, so the caller must dispose it.
    /// </summary>
    private static GameBot StartWithAnAxe()
    {
        var bot = GameBot.StartAt(StoryPoint.Backpack);
        bot.Wait(3f);
        bot.Craft("stone-axe");
        bot.Wait(3f);
        return bot;
    }

    private static void AssertHeard(GameBot bot, params (string Button, string Sound)[] presses)
    {
        foreach (var (button, sound) in presses)
        {
            // Recordings past this count belong to the press, and of those only the Interface
            // group is compared, joined in the order recorded: the Backpack Button must give open,
            // then tab. A doubled or missing sound changes the text and fails.
            var before = Sounds.Recorded.Count;
            bot.Press(button);
            var heard = Sounds.Recorded.Skip(before).Select(each => each.Sound);
            var keys = heard.Where(each => each.Group == VolumeGroup.Interface).Select(each => each.Key);
            // The button stands on both sides so that a failure names it.
            Assert.Equal((button, sound), (button, string.Join(", ", keys)));
        }
    }
}
