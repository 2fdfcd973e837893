/*
 * Checks how Messages queues actions: one runs per channel, the rest wait by priority, and
 * PublishNextElementOnActionQueue ends the running one and starts the next. The constructor starts
 * the services and records ActionId plus Line for each Speech delivered, so the order of started
 * is the order in which actions began. Queue and End wrap the publish calls for Speech on the
 * default channel.
 */
using Vornale.MessageSystem;
using Vornale.Utils.Commands;

namespace Vornale.Framework.Tests.MessageSystem;

public sealed class ActionQueueTests : FrameworkTest
{
    private readonly List<string> started;

    public ActionQueueTests()
    {
        StartServices();
        started = Record<Speech, string>(speech => speech.ActionId + speech.Line);
    }

    [Fact]
    public void Waiting_actions_start_by_priority_then_arrival_and_duplicates_are_dropped()
    {
        // The first finds the channel idle and starts at once despite its 5. A lower number goes
        // first, so -1 precedes the two zeros, and the repeated ids are dropped even at -9, which
        // leaves three waiting.
        foreach (
            var (id, priority) in new[]
            {
                ("running", 5),
                ("a", 0),
                ("urgent", -1),
                ("b", 0),
                ("a", -9),
                ("running", -9),
            }
        )
            Queue(id, priority);
        Assert.Equal("'running', queued: 3", Messages.Instance!.ChannelsDebug["(default)"]);

        Array.ForEach(["running", "urgent", "a", "b"], End);

        Assert.Equal(["running", "urgent", "a", "b"], started);
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
    }

    [Fact]
    public void Only_the_right_class_id_and_channel_end_an_action()
    {
        var ended = 0;
        Messages.PublishOnActionQueue<Speech>(speech =>
            (speech.ActionId, speech.OnCallNext) = ("a", new CommandAction(() => ended++))
        );

        End("b");
        Messages.PublishNextElementOnActionQueue<Dance>("a");
        Messages.PublishNextElementOnActionQueue<Speech>("a", "other channel");
        Assert.Equal(0, ended);

        // The base class matches a Speech too, while Dance above did not despite the right id.
        Messages.PublishNextElementOnActionQueue<GenericActionQueueMessage>("a");
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_waiting_action_is_built_again_when_it_starts()
    {
        var line = " then";
        Queue("a");
        Messages.PublishOnActionQueue<Speech>(speech => (speech.ActionId, speech.Line) = ("b", line));

        // The initializer captures the variable and not its value, so running it again at the
        // start reads this text.
        line = " now";
        End("a");

        Assert.Equal(["a", "b now"], started);
    }

    [Fact]
    public void An_action_that_nobody_answers_holds_its_channel_and_no_other()
    {
        Messages.Subscribe<Dance>(_ => started.Add("waltz"), "waltz");
        // No handler takes this id, so nothing ends it and the default channel stays taken.
        Messages.PublishOnActionQueue<Dance>(dance => dance.ActionId = "polka");
        Queue("blocked");
        Messages.PublishOnActionQueue<Dance>(dance => dance.ActionId = "waltz", channel: "ballroom");

        Assert.Equal(["waltz"], started);
    }

    [Fact]
    public void An_action_may_end_inside_its_own_handler()
    {
        Messages.Subscribe<Speech>(_ => End("brief"), "brief");
        Array.ForEach(["a", "brief", "b"], id => Queue(id));

        End("a");

        Assert.Equal("b", Messages.Instance!.CurrentMessageByPriorityDebug!.ActionId);
    }

    private static void Queue(string id, int priority = 0) =>
        Messages.PublishOnActionQueue<Speech>(speech => speech.ActionId = id, priority);

    private static void End(string id) => Messages.PublishNextElementOnActionQueue<Speech>(id);

    private sealed class Speech : GenericActionQueueMessage
    {
        public string Line = "";

        public override void OnReset() => Line = "";
    }

    private sealed class Dance : GenericActionQueueMessage;
}
