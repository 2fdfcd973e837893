namespace Vornale.MessageSystem.Samples;

/// <summary>Shows how to publish: once as the pool hands the message out, once filled in.</summary>
public sealed class DummyMessagePublisher : Component
{
    [Authored]
    private int dummyIntValue = 100;

    [Authored]
    private string dummyStringValue = "Dummy Publisher Message";

    [Authored]
    private bool dummyBoolValue = true;

    protected override void WhenStarted()
    {
        Messages.Publish<DummyMessage>();
        Messages.Publish<DummyMessage>(message =>
        {
            message.IntValue = dummyIntValue;
            message.StringValue = dummyStringValue;
            message.BoolValue = dummyBoolValue;
        });
    }
}
