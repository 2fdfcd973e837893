namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot breaks off in the middle of something, as a player who is called away does.</summary>
public static class Interrupting
{
    extension(GameBot bot)
    {
        /// <summary>Does something again and again, and drops it in the very frame in which the condition holds.</summary>
        public void RepeatUntilInterrupted(Action doing, Func<bool> when)
        {
            bot.FrameEnded += Watch;
            try
            {
                while (true)
                    doing();
            }
            catch (Interruption) { }
            finally
            {
                bot.FrameEnded -= Watch;
            }

            void Watch()
            {
                if (when())
                    throw new Interruption();
            }
        }
    }

    /// <summary>Thrown to break off whatever the bot is doing.</summary>
    private sealed class Interruption : Exception;
}
