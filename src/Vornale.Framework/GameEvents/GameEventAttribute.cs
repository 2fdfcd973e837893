namespace Vornale.GameEvents;

/// <summary>Marks a component's public event as one that content may turn into game events.</summary>
[AttributeUsage(AttributeTargets.Event)]
public sealed class GameEventAttribute(string description = "") : Attribute
{
    public string Description { get; } = description;
}
