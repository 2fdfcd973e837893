/*
 * Checks delivery through the static Messages bus: who hears a message, in what order, and what
 * becomes of subscriptions. The constructor starts the services with a settings object that a test
 * may still change afterwards, and Hear appends the text of each Bark to heard, which the asserts
 * compare. Publish delivers during the call, whereas PublishLater queues the message until frames
 * run.
 */
using Vornale.MessageSystem;
using Vornale.MessageSystem.Samples;

namespace Vornale.Framework.Tests.MessageSystem;

public sealed class MessagesTests : FrameworkTest
{
    private readonly MessagesServiceSettings settings = new();
    private readonly List<string> heard = [];

    public MessagesTests() => StartServices(settings);

    [Fact]
    public void A_handler_hears_its_exact_class_once_however_often_it_subscribed()
    {
        Messages.Subscribe<Bark>(Hear);
        Messages.Subscribe<Bark>(Hear);

        Publish("woof");
        Messages.Publish<Howl>(howl => howl.Text = "awoo");
        Messages.Unsubscribe<Bark>(Hear);
        Publish("unheard");

        Assert.Equal(["woof"], heard);
        Assert.False(Messages.HasSubscribers<Bark>());
    }

    [Fact]
    public void An_action_id_makes_a_second_subscription_but_its_absence_does_not()
    {
        // The order matters: adding an id after a plain subscription counts as a second one, but a
        // plain one after an id adds nothing, hence 2 and 1.
        Messages.Subscribe<Bark>(Hear);
        Messages.Subscribe<Bark>(Hear, "id");
        Messages.Subscribe<Howl>(Hear, "id");
        Messages.Subscribe<Howl>(Hear);

        Assert.Equal((2, 1), (Messages.GetSubscriberCount<Bark>(), Messages.GetSubscriberCount<Howl>()));
    }

    [Fact]
    public void A_delivery_goes_to_the_handlers_it_began_with_and_may_nest()
    {
        Messages.Subscribe<Bark>(bark =>
        {
            // Clearing removes this handler as well, so the nested publish reaches just the late
            // one and does not recurse. The outer delivery then still goes on to Hear, with its
            // own text intact.
            Messages.Clear<Bark>();
            Messages.Subscribe<Bark>(inner => heard.Add($"late {inner.Text}"));
            Publish("inner");
        });
        Messages.Subscribe<Bark>(Hear);

        Publish("outer");

        Assert.Equal(["late inner", "outer"], heard);
    }

    [Fact]
    public void A_failing_handler_ends_the_delivery()
    {
        Messages.Subscribe<Bark>(() => throw new InvalidOperationException());
        Messages.Subscribe<Bark>(Hear);

        Assert.Throws<InvalidOperationException>(() => Publish("woof"));
        Assert.Empty(heard);
    }

    [Fact]
    public void Messages_are_reused_and_always_handed_out_reset()
    {
        // The value is copied at delivery because all three deliveries share one instance, whose
        // IntValue changes in between.
        var seen = Record<DummyMessage, (DummyMessage Message, int Value)>(message => (message, message.IntValue));

        Spawn<DummyMessagePublisher>();
        RunFrames();
        Messages.Publish<DummyMessage>();

        Assert.Equal([42, 100, 42], seen.Select(each => each.Value));
        Assert.Single(seen.DistinctBy(each => each.Message));
    }

    [Fact]
    public void Deferred_messages_keep_their_order_and_interval_while_the_game_is_paused()
    {
        (settings.AsyncQueuePopInterval, Time.Scale) = (0.5f, 0f);
        var times = Record<Bark, (string, float)>(bark => (bark.Text, Time.UnscaledNow));

        Array.ForEach(["a", "b", "c"], PublishLater);
        // Steps of 0.125 add up exactly in binary, so the times can be compared as floats without
        // a tolerance.
        RunSeconds(2f, frameSeconds: 0.125f);

        Assert.Equal([("a", 0.5f), ("b", 1f), ("c", 1.5f)], times);
    }

    [Fact]
    public void Without_an_interval_one_frame_drains_what_had_handlers_when_published()
    {
        PublishLater("dropped");
        Messages.Subscribe<Bark>(Hear);
        // This handler queues a Bark while the queue is being drained, and the same RunFrames call
        // still delivers it.
        Messages.Subscribe<Howl>(() => PublishLater("echo"));
        Messages.PublishAsync<Howl>();

        RunFrames();

        Assert.Equal(["echo"], heard);
    }

    [Fact]
    public void Listening_ends_with_the_component()
    {
        var listener = Spawn<DummyMessageSubscriber>();
        listener.Listen<Bark>(Hear);
        listener.Listen<Howl>(() => heard.Add("howl"));

        // Disabling ends the component's own DummyMessage subscription but not those made through
        // Listen, which last until it is destroyed.
        listener.Enabled = false;
        Publish("still heard");
        Assert.False(Messages.HasSubscribers<DummyMessage>());

        listener.Enabled = true;
        Assert.True(Messages.HasSubscribers<DummyMessage>());

        listener.Destroy();
        RunFrames();
        Publish("unheard");
        Messages.Publish<Howl>();
        Assert.Equal(["still heard"], heard);
    }

    [Fact]
    public void Without_a_bus_subscriptions_are_lost_and_initializers_do_not_run()
    {
        Reboot();

        // Lost and not kept for later, which is why the woof after StartServices goes unheard.
        Messages.Subscribe<Bark>(Hear);
        Messages.Publish<Bark>(_ => heard.Add("initializer"));
        StartServices();
        Publish("woof");

        ExpectError("Messages service is not available. Cannot subscribe to messages.");
        Assert.Empty(heard);
    }

    private static void Publish(string text) =>
        Messages.Publish(text, static (Bark bark, string said) => bark.Text = said);

    private static void PublishLater(string text) => Messages.PublishAsync<Bark>(bark => bark.Text = text);

    private void Hear(Bark bark) => heard.Add(bark.Text);

    private class Bark : BaseMessage
    {
        public string Text = "";

        public override void OnReset() => Text = "";
    }

    /// <summary>
    /// Derives from Bark so that the tests can show that a Bark handler does not hear a subclass.
    /// </summary>
    private sealed class Howl : Bark;
}
