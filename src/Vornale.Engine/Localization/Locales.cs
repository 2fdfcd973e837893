namespace Vornale.Engine.Localization;

/// <summary>The languages that texts come in, and the one the player reads.</summary>
public static class Locales
{
    public static Locale English { get; } = new("en", "English");

    public static Locale Portuguese { get; } = new("pt", "Português");

    /// <summary>Saves keep a position in this list, so a new language goes at the end.</summary>
    public static IReadOnlyList<Locale> Available { get; } = [English, Portuguese];

    public static Locale Selected
    {
        get => Available[SelectedIndex];
        set => SelectedIndex = Available.ToList().IndexOf(value);
    }

    public static int SelectedIndex
    {
        get => PerBoot.Get<State>().SelectedIndex;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Available.Count);
            var state = PerBoot.Get<State>();
            if (state.SelectedIndex == value)
                return;

            state.SelectedIndex = value;
            state.Changed?.Invoke();
        }
    }

    public static event Action Changed
    {
        add => PerBoot.Get<State>().Changed += value;
        remove => PerBoot.Get<State>().Changed -= value;
    }

    /// <summary>The language of this boot, and who follows it.</summary>
    private sealed class State
    {
        public int SelectedIndex { get; set; }

        public Action? Changed { get; set; }
    }
}
