namespace Vornale.Engine.Input;

/// <summary>Typed text, or else an editing key such as backspace. Held keys repeat.</summary>
public readonly record struct Keystroke(string? Text, Control Key);

/// <summary>
/// The keyboard while a text field has the focus. Key presses then arrive here and nowhere else, so that typing a
/// name does not walk the player about.
/// </summary>
public static class TextEntry
{
    public static bool IsActive
    {
        get => PerBoot.Get<State>().IsActive;
        set => PerBoot.Get<State>().IsActive = value;
    }

    /// <summary>What was typed this frame, in order.</summary>
    public static IReadOnlyList<Keystroke> Strokes => PerBoot.Get<State>().Strokes;

    internal static void BeginFrame() => PerBoot.Get<State>().Strokes.Clear();

    internal static void Add(Keystroke stroke)
    {
        if (IsActive)
            PerBoot.Get<State>().Strokes.Add(stroke);
    }

    /// <summary>Whether text is being typed, and the strokes not yet read.</summary>
    private sealed class State
    {
        public bool IsActive { get; set; }

        public List<Keystroke> Strokes { get; } = [];
    }
}
