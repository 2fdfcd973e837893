using Vornale.Engine.Content.Reading;

namespace Vornale.GameEvents.Binding;

/// <summary>An event of a component, and the game events that it raises.</summary>
public sealed class EventBinding : IShorthand
{
    /// <summary>The event's key.</summary>
    [Authored]
    public string EventName { get; set; } = "";

    [Authored]
    public List<GameEventWithParameters> EventsToRaise { get; set; } = [];

    bool IShorthand.Read(ContentValue value) => BindingShorthand.Read(this, value);
}
