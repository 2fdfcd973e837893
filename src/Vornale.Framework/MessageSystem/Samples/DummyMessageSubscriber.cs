using Vornale.Utils.Logging;

namespace Vornale.MessageSystem.Samples;

/// <summary>Shows how to subscribe: it logs every <see cref="DummyMessage"/> that comes while it is enabled.</summary>
public sealed class DummyMessageSubscriber : Component
{
    protected override void WhenEnabled() => this.ListenWhileEnabled<DummyMessage>(OnDummyMessage);

    private void OnDummyMessage(DummyMessage message) =>
        this.Log(
            "DummyMessage received by DummySubscriber, "
                + $"IntValue: {message.IntValue}, StringValue: {message.StringValue}, BoolValue: {message.BoolValue}"
        );
}
