using Vornale.Engine.Content.Reading;

namespace Vornale.GameEvents.Binding;

/// <summary>A game function, and the game events that call it.</summary>
public sealed class FunctionBinding : IShorthand
{
    [Authored]
    private List<FunctionEventWithParameters> eventsWithParams = [];

    /// <summary>The function's key.</summary>
    [Authored]
    public string MethodName { get; set; } = "";

    public List<FunctionEventWithParameters> Events
    {
        get => eventsWithParams;
        set => eventsWithParams = value;
    }

    bool IShorthand.Read(ContentValue value) => BindingShorthand.Read(this, value);
}

/// <summary>A game event, and the arguments that the function gets when it is raised.</summary>
public sealed class FunctionEventWithParameters
{
    [Authored]
    public GameEventId? GameEvent { get; set; }

    [Authored]
    public List<GameEventParameter> CustomParameters { get; set; } = [];
}
