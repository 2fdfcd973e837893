namespace Vornale.MessageSystem.Samples;

/// <summary>Shows the shape of a message: what it carries, and the state it is handed out in.</summary>
public sealed class DummyMessage : BaseMessage
{
    public int IntValue;
    public string StringValue = "";
    public bool BoolValue;

    public override void OnReset() => (IntValue, StringValue, BoolValue) = (42, "Hello world!", false);
}
