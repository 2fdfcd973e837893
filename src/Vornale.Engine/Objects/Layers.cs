namespace Vornale.Engine.Objects;

/// <summary>The names of the layers that objects are sorted into.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The layers' names by index, as content defines them.</summary>
    public static IReadOnlyList<string> Names
    {
        get => PerBoot.Get<State>().Names;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Count, Count);
            PerBoot.Get<State>().Names = [.. value];
        }
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(PerBoot.Get<State>().Names, name);

    /// <summary>The layer names of this boot.</summary>
    private sealed class State
    {
        public string[] Names { get; set; } = ["Default"];
    }
}
