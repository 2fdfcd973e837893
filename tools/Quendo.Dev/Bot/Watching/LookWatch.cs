using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Animation;

namespace Quendo.Dev.Bot.Watching;

/// <summary>Fails the bot in any frame that shows no figure for the player, or more than one.</summary>
public sealed class LookWatch : IDisposable
{
    private readonly GameBot bot;
    private readonly Transform jumpingRider;

    /// <summary>It is good for one launch of the game, and must begin while the player is not jumping.</summary>
    public LookWatch(GameBot bot)
    {
        this.bot = bot;
        jumpingRider = Scenes
            .FindAll<Animator>(includeInactive: true)
            .Single(figure => figure.Name == "Rider")
            .Transform;
        bot.FrameEnded += Look;
    }

    public void Dispose() => bot.FrameEnded -= Look;

    internal static IEnumerable<string> ShownLooks(GameBot bot) =>
        ((string[])["Quendo", "As Dog", "Riding"]).Where(look => bot.Player.Find(look)!.SceneObject.IsActive);

    private void Look() =>
        bot.Expect(
            ShownLooks(bot).Count() + (jumpingRider.SceneObject.IsActive ? 1 : 0) == 1,
            "exactly one figure of the player"
        );
}
