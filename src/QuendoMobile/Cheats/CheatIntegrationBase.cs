using Vornale.DebugOptions;

namespace QuendoMobile.Cheats;

/// <summary>A cheat adds its options to the debug panel when it starts, and they go when it is destroyed.</summary>
public abstract class CheatIntegrationBase : Component
{
    /// <summary>The options that were added one at a time.</summary>
    protected List<DebugOption> OptionDefinitions { get; } = [];

    protected DebugOption AddOption(string name, Action callback, string category)
    {
        var option = new ActionOption(name, category, callback);
        OptionDefinitions.Add(option);
        DebugPanel.AddOption(option);
        return option;
    }

    protected void AddContainer(object container)
    {
        DebugPanel.AddContainer(container);
        UndoWhenDestroyed(() => DebugPanel.RemoveContainer(container));
    }

    protected override void WhenDestroyed() => OptionDefinitions.ForEach(DebugPanel.RemoveOption);
}
