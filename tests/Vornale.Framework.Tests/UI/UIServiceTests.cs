/*
 * Checks which UI state is shown as states open, close, wait and cover one another. Plain states
 * open at once or are refused, while queued ones wait for a turn on the action queue that other
 * messages share. Tests use a Dialogue message to occupy that queue, and compare Shown with the
 * queue's busy flag to see that turns are given back. Each test begins with Hud on screen.
 */
using Vornale.MessageSystem;
using Vornale.UI;
using static Vornale.UI.UIService;

namespace Vornale.Framework.Tests.UI;

public sealed class UIServiceTests : FrameworkTest
{
    /// <summary>
    /// The random test skips the first two entries to leave out the layer 0 states, so Splash and
    /// Hud must stay in front.
    /// </summary>
    private static readonly UIStateData[] States =
    [
        new("Splash", 0),
        new("Hud", 0),
        new("Bag", 1),
        new("Reward", 1, useActionQueue: true),
        new("Banner", 1, useActionQueue: true),
        new("Tip", 1, useActionQueue: true, onlyEnqueueIfQueueEmpty: true),
        new("Quit", 2),
        new("Rate", 2, useActionQueue: true),
    ];

    public UIServiceTests() => StartServices(new UIServiceSettings { AvailableStates = States });

    /// <summary>
    /// Gives an empty string when nothing is active, and names separated by spaces if several
    /// layers are.
    /// </summary>
    private static string Shown => string.Join(' ', ActiveStatesByLayer.Values);

    /// <summary>
    /// Opening Bag twice produces one activation. The covered state is deactivated before the new
    /// one is activated, with a change message after each step. The second GoBack finds only Hud,
    /// returns false and sends nothing.
    /// </summary>
    [Fact]
    public void A_higher_layer_covers_the_lower_until_it_closes()
    {
        List<string> heard = [];
        Messages.Subscribe<UIStateActivatedMessage>(message => heard.Add($"+{message.StateId}{message.Layer}"));
        Messages.Subscribe<UIStateDeactivatedMessage>(message => heard.Add($"-{message.StateId}{message.Layer}"));
        Messages.Subscribe<UIStatesChangedMessage>(message =>
            heard.Add($"[{string.Concat(message.ActiveStatesByLayer.Values)}]")
        );

        Open("Bag", "Bag");
        Assert.True(GoBack());
        Assert.False(GoBack());

        Assert.Equal("-Hud0 [] +Bag1 [Bag] -Bag1 [] +Hud0 [Hud]", string.Join(' ', heard));
    }

    /// <summary>
    /// Bag is plain, so it is refused for good with a warning. Reward is queued, so it appears when
    /// Quit closes, in place of Hud.
    /// </summary>
    [Fact]
    public void Under_a_higher_layer_a_plain_state_is_refused_and_a_queued_one_waits()
    {
        Open("Quit", "Bag", "Nonsense", "Reward");
        Assert.Equal("Quit", Shown);

        GoBack();

        Assert.Equal("Reward", Shown);
        ExpectWarning("Cannot activate UI state 'Bag' on layer 1: a higher layer is currently active.");
        ExpectWarning("Tried to activate unknown UI state: Nonsense");
    }

    /// <summary>
    /// The dialogue holds the queue. Tip may join only an empty queue, so it is dropped although it
    /// was asked for first; closing Reward therefore leads to Hud and not to Tip.
    /// </summary>
    [Fact]
    public void A_queued_state_covers_nothing_until_its_turn_comes()
    {
        StartDialogue();
        Open("Tip", "Reward");
        Assert.Equal("Hud", Shown);

        EndDialogue();
        Assert.Equal("Reward", Shown);

        GoBack();
        Assert.Equal("Hud", Shown);
    }

    [Fact]
    public void Closing_a_queued_state_shows_the_next_of_its_layer()
    {
        Open("Reward", "Banner");

        GoBack();
        Assert.Equal("Banner", Shown);

        GoBack();
        Assert.Equal("Hud", Shown);
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
    }

    /// <summary>
    /// Reward still holds the queue's turn, so waiting in line would keep Rate back until Reward
    /// closed. Rate opens over it instead. Closing Rate returns to Reward with the turn still held,
    /// and only closing Reward frees the queue.
    /// </summary>
    [Fact]
    public void A_queued_state_asked_for_from_the_queued_screen_beneath_it_opens_over_it_and_gives_it_back()
    {
        Open("Reward", "Rate");
        Assert.Equal("Rate", Shown);

        GoBack();
        Assert.Equal(("Reward", true), (Shown, Messages.IsExecutingAnyMessageFromQueue));

        GoBack();
        Assert.Equal(("Hud", false), (Shown, Messages.IsExecutingAnyMessageFromQueue));
    }

    /// <summary>
    /// The dialogue waits behind Reward. Closing Reward ends its turn, the dialogue runs and opens
    /// Bag, and Hud can't return beneath that higher layer. Hud must be remembered and restored
    /// when Bag closes.
    /// </summary>
    [Fact]
    public void A_covered_state_whose_restore_is_refused_comes_back_later()
    {
        Messages.Subscribe<Dialogue>(() => ActivateState("Bag"));
        Open("Reward");
        StartDialogue();

        GoBack();
        Assert.Equal("Bag", Shown);

        GoBack();
        Assert.Equal("Hud", Shown);
    }

    /// <summary>
    /// Reward has not been shown because Quit covers it, but it already holds a turn. Clearing must
    /// give that up, or later messages would be stuck behind it.
    /// </summary>
    [Fact]
    public void Clearing_releases_the_turn_of_a_pending_state()
    {
        Open("Quit", "Reward");

        ClearAllStates();

        Assert.Equal("", Shown);
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
    }

    /// <summary>
    /// The fixed seed repeats the same moves on each run, so a failure can be reproduced. The
    /// service is not restarted between games, so whatever one leaves behind carries over into the
    /// next.
    /// </summary>
    [Fact]
    public void Whatever_the_player_does_going_back_ends_on_the_HUD_with_a_free_channel()
    {
        Action[] moves =
        [
            () => GoBack(),
            StartDialogue,
            EndDialogue,
            .. States[2..].Select(state => (Action)(() => ActivateState(state.Id))),
        ];
        var random = new SeededRandom(7);
        for (var game = 0; game < 500; game++)
        {
            for (var move = 0; move < 12; move++)
            {
                moves[random.Range(0, moves.Length)]();
                Assert.True(ActiveStatesByLayer.Count <= 1, Shown);
            }

            for (var press = 0; press < 12; press++)
            {
                // A dialogue may be holding the queue in front of waiting states, so it is ended
                // before each step back.
                EndDialogue();
                GoBack();
            }
            Assert.Equal(("Hud", false), (Shown, Messages.IsExecutingAnyMessageFromQueue));
        }
    }

    private static void Open(params string[] states) => Array.ForEach(states, ActivateState);

    private static void StartDialogue() =>
        Messages.PublishOnActionQueue<Dialogue>(dialogue => dialogue.ActionId = "chat");

    /// <summary>
    /// The id must equal the one set in StartDialogue. The random test also calls this with no
    /// dialogue running, which has to be harmless.
    /// </summary>
    private static void EndDialogue() => Messages.PublishNextElementOnActionQueue<Dialogue>("chat");

    private sealed class Dialogue : GenericActionQueueMessage;
}
