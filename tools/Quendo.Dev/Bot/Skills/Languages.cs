using Vornale.Engine.Localization;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot changes the language that the game speaks, and plays a stretch in each of them.</summary>
public static class Languages
{
    extension(GameBot bot)
    {
        /// <summary>Turns the language on to the next one, on the settings screen that the HUD's button opens.</summary>
        public void SpeakTheNextLanguage()
        {
            bot.Press("Settings Button");
            bot.Press("Language/Next");
            bot.Back();
        }

        /// <summary>
        /// Pictures how things stand in the language that the game speaks, then in the next one, and speaks the first
        /// again. A screen over the HUD, which holds the settings button, is opened for each picture and closed after.
        /// </summary>
        public void PictureInEachLanguage(string name, Action? openScreen = null)
        {
            foreach (var turn in (ReadOnlySpan<bool>)[false, true])
            {
                if (turn)
                    bot.SpeakTheNextLanguage();
                openScreen?.Invoke();
                bot.Wait(0.4f);
                bot.Picture($"{name}-{Locales.Selected.Code}");
                bot.ExpectTextsToFit();
                if (openScreen is not null)
                    bot.Back();
            }
            bot.SpeakTheNextLanguage();
        }

        /// <summary>
        /// Plays a stretch in the language that the game speaks, then once more from the same saves in the next one:
        /// for what comes only once in a game, as an ending does.
        /// </summary>
        public void PlayInEachLanguage(Action play)
        {
            bot.Quit();
            var kept = bot.ReadDataFolder();
            bot.Launch();
            bot.WaitForControl();
            play();

            bot.Quit();
            bot.RestoreDataFolder(kept);
            bot.Launch();
            bot.WaitForControl();
            bot.SpeakTheNextLanguage();
            play();
        }
    }
}
