namespace Vornale.MessageSystem;

/// <summary>
/// The root of every message. Messages are pooled: a handler reads one during the call and never keeps it.
/// </summary>
public abstract class BaseMessage
{
    /// <summary>Puts the message in the state in which publishers receive it.</summary>
    public virtual void OnReset() { }
}
