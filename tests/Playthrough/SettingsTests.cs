/*
 * Checks the settings through their effects on the engine and its services, not just through what
 * the screen shows. One test changes each choice and restarts, one starts on a weak graphics
 * device, and one declines to quit from two places. The restart test keeps a flag that only a Hud
 * message sets, and its local AssertChoicesHold reads that flag beside the live values.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Haptics;
using QuendoMobile.UI;
using Vornale.Engine.Audio;
using Vornale.Engine.Localization;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.MessageSystem;
using Vornale.UI;

namespace Playthrough;

public sealed class SettingsTests
{
    [Fact]
    public void Every_setting_takes_effect_at_once_and_survives_a_restart()
    {
        using var bot = GameBot.Start();
        Assert.Equal(("high", 60), (Quality.Pipeline?.Name, Time.TargetFrameRate));
        bot.Press("Settings Button");
        var isHudOnRight = false;
        Messages.Subscribe<OnChangeHudElementPositionMessage>(message => isHudOnRight = message.IsRightPosition);

        bot.Press("Quality/Next");
        bot.Press("Frame Rate/Previous");
        bot.Press("Language/Previous");
        bot.Press("Vibration/Turn Off");
        bot.Press("Hud Side/Right");
        bot.Slide("Music/Slider", 0f);
        bot.Slide("Effects/Slider", 0.5f);
        AssertChoicesHold();
        bot.Back();
        // Checked again after leaving the screen, since closing it must not undo the choices.
        AssertChoicesHold();

        bot.Quit();
        // Cleared so that a true value after the launch can only come from a message sent by the
        // restarted game.
        isHudOnRight = false;
        bot.Launch();
        // Subscribing needs the new message service, and has to happen before control is given, or
        // the side announced during the start could be missed.
        bot.WaitUntil(() => Messages.Service is not null);
        Messages.Subscribe<OnChangeHudElementPositionMessage>(message => isHudOnRight = message.IsRightPosition);
        bot.WaitForControl();
        AssertChoicesHold();

        bot.Press("Settings Button");
        Assert.All(["Ajustes", "Baixa", "30 FPS", "Português", "Desligado"], text => Assert.Contains(text, bot.Texts));
        // The side already chosen can't be pressed, so only Left is open.
        Assert.Equal((true, false), (bot.CanPress("Hud Side/Left"), bot.CanPress("Hud Side/Right")));

        void AssertChoicesHold()
        {
            Assert.Equal(("low", 30), (Quality.Pipeline?.Name, Time.TargetFrameRate));
            Assert.Equal(Locales.Portuguese, Locales.Selected);
            Assert.False(HapticsVibratorIntegration.MustVibrate);
            Assert.True(isHudOnRight);
            Assert.Equal(0f, Sounds.GetVolume(VolumeGroup.Music));
            Assert.Equal(0.5f, Sounds.GetVolume(VolumeGroup.Effects), 0.01f);
        }
    }

    [Fact]
    public void A_weak_device_starts_on_low_without_a_buzz()
    {
        using var bot = GameBot.Start(new() { Device = new() { GraphicsName = "Adreno 610" } });

        Assert.Equal(("low", 30), (Quality.Pipeline?.Name, Time.TargetFrameRate));
        // Vibration is switched on here, so the empty record below means that nothing buzzed, not
        // that buzzing was turned off.
        Assert.True(HapticsVibratorIntegration.MustVibrate);
        Assert.Empty(Vibration.Recorded);
    }

    [Fact]
    public void Saying_no_to_quitting_goes_back_to_where_the_player_came_from()
    {
        using var bot = GameBot.Start();

        bot.Press("Settings Button");
        bot.Press("Leave/Quit");
        bot.Press("Answers/No");
        Assert.True(UIService.IsStateActive("Settings"));

        // The first Back leaves the settings for the Hud, and the second asks about quitting from
        // there.
        bot.Back();
        bot.Back();
        bot.Press("Answers/No");
        Assert.True(UIService.IsStateActive("Hud"));
    }
}
