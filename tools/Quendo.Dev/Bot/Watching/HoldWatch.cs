using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.DialogueSystem;
using Vornale.Engine.Sequencing;
using Vornale.MessageSystem;
using Vornale.UI;

namespace Quendo.Dev.Bot.Watching;

/// <summary>
/// Fails the bot when the action queue stays taken, or the player stays held, for 20 s of game time while nothing on
/// screen says why: no screen above the HUD, no dialogue and no cutscene on the move.
/// </summary>
public sealed class HoldWatch : IDisposable
{
    private const float LongestUnexplainedSeconds = 20f;

    private readonly GameBot bot;
    private float queueHeldSeconds;
    private float movementHeldSeconds;

    public HoldWatch(GameBot bot)
    {
        this.bot = bot;
        bot.FrameEnded += Look;
    }

    public void Dispose() => bot.FrameEnded -= Look;

    private static bool IsQueueHeld => Messages.IsChannelExecuting();

    private static bool IsMovementHeld => PlayerFinder.BlockMovement?.MovementLockState.IsLocked == true;

    // Looked for only while something is held, since it searches the scenes.
    private static bool IsExplained() =>
        UIService.ActiveStatesByLayer.Keys.Any(layer => layer > 0)
        || Scenes.FindAll<Director>().Any(director => director.IsPlaying)
        || Scenes.FindAll<DialogueUI>().Any(dialogue => dialogue.IsShowingDialogue);

    private void Look()
    {
        var queueHeld = IsQueueHeld;
        var movementHeld = IsMovementHeld;
        var unexplained = (queueHeld || movementHeld) && !IsExplained();
        queueHeldSeconds = queueHeld && unexplained ? queueHeldSeconds + Time.Delta : 0f;
        movementHeldSeconds = movementHeld && unexplained ? movementHeldSeconds + Time.Delta : 0f;

        if (queueHeldSeconds > LongestUnexplainedSeconds)
        {
            queueHeldSeconds = 0f;
            var holder = Messages.Service?.CurrentMessageByPriorityDebug;
            bot.Expect(
                false,
                $"the action queue to move on, not to stay with {holder?.GetType().Name} '{holder?.ActionId}' for {LongestUnexplainedSeconds} s with nothing on screen"
            );
        }
        if (movementHeldSeconds > LongestUnexplainedSeconds)
        {
            movementHeldSeconds = 0f;
            var locks = string.Join(", ", PlayerFinder.BlockMovement?.MovementLockState.GetActiveLocks ?? []);
            bot.Expect(
                false,
                $"the player to be free to move, not held by {locks} for {LongestUnexplainedSeconds} s with nothing on screen"
            );
        }
    }
}
