using Vornale.GameEvents;

namespace Vornale.Framework.Tests.GameEvents;

/// <summary>A base class, so that keys and class names of inherited members are tried too.</summary>
public abstract class BaseBeacon : Component
{
    public List<string> Calls { get; } = [];

    [GameFunction]
    public void Light() => Calls.Add("light");
}

/// <summary>Something to wire, which notes the calls it gets.</summary>
public sealed class Beacon : BaseBeacon
{
    [GameEvent]
    public event Action? OnLit;

    [GameEvent]
    public event Action<DayOfWeek, long>? OnFed;

    [GameFunction]
    public void Feed(DayOfWeek day, long logs) => Calls.Add($"{day} {logs}");

    [GameFunction]
    public void Dim(float to) => Calls.Add($"dim {to}");

    [GameFunction]
    public void Dim(float to, Component by) => Calls.Add($"dim {to} by {by.Name}");

    [GameFunction]
    public void Announce(GameEventId what, EngineObject? sender) => Calls.Add($"{what.Name} from {sender?.Name}");

    [GameFunction]
    public void Break() => throw new InvalidOperationException("cracked");

    [GameFunction]
    public void Hide() => SceneObject.SetActive(false);

    public void FireLit() => OnLit?.Invoke();

    public void FireFed(DayOfWeek day, long logs) => OnFed?.Invoke(day, logs);
}
