namespace Vornale.DebugOptions;

/// <summary>One line of the debug panel.</summary>
public abstract class DebugOption(string name, string category)
{
    public const string DefaultCategory = "General";

    public string Name => name;
    public string Category => category;
}

/// <summary>A button on the debug panel.</summary>
public sealed class ActionOption(string name, string category, Action callback) : DebugOption(name, category)
{
    public void Invoke() => callback();
}
