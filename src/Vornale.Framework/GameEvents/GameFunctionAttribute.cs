namespace Vornale.GameEvents;

/// <summary>Marks a component's public method as one that content may call when a game event is raised.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GameFunctionAttribute(string description = "") : Attribute
{
    public string Description { get; } = description;
}
