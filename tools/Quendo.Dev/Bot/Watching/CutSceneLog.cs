using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Bot.Watching;

/// <summary>Notes every cutscene whose turn comes while it is kept, also while the game loads after a restart.</summary>
public sealed class CutSceneLog : IDisposable
{
    private readonly GameBot bot;
    private readonly HashSet<string> played = [];

    public CutSceneLog(GameBot bot)
    {
        this.bot = bot;
        bot.FrameEnded += Look;
    }

    public bool HasPlayed(string cutScene) => played.Contains(cutScene);

    public void Dispose() => bot.FrameEnded -= Look;

    private void Look()
    {
        if (bot.CutSceneNow is { } cutScene)
            played.Add(cutScene);
    }
}
