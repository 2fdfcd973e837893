namespace Vornale.Engine.Input;

/// <summary>Says which fields of an <see cref="InputEvent"/> hold its meaning.</summary>
internal enum InputEventKind
{
    Press,
    Release,
    MouseMove,
    Wheel,
    Stick,
    Text,
    Touch,
    ReleaseAll,
}

/// <summary>Something a device did, waiting for its frame.</summary>
internal readonly record struct InputEvent(InputEventKind Kind)
{
    public Control Control { get; init; }

    public Vector2 Value { get; init; }

    public string? Text { get; init; }

    public Touch Touch { get; init; }

    public bool IsMove => Kind is InputEventKind.MouseMove or InputEventKind.Stick || Touch.Phase == TouchPhase.Moved;
}
