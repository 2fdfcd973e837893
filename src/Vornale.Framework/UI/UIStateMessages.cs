using Vornale.MessageSystem;

namespace Vornale.UI;

/// <summary>A message about one UI state.</summary>
public abstract class BaseUIStateMessage : BaseMessage
{
    public string StateId = "";

    public override void OnReset() => StateId = "";
}

/// <summary>A message about a state that came to or left a layer.</summary>
public abstract class BaseUILayerMessage : BaseUIStateMessage
{
    public int Layer;

    public override void OnReset() => (StateId, Layer) = ("", 0);
}

/// <summary>A state became the active one of its layer.</summary>
public sealed class UIStateActivatedMessage : BaseUILayerMessage;

/// <summary>A state was closed, covered, replaced or cleared.</summary>
public sealed class UIStateDeactivatedMessage : BaseUILayerMessage;

/// <summary>A button is about to activate a state.</summary>
public sealed class UIChangeStateButtonClickedToActive : BaseUIStateMessage;

/// <summary>A button is about to deactivate a state.</summary>
public sealed class UIChangeStateClickedToDeactivate : BaseUIStateMessage;

/// <summary>The set of active states changed.</summary>
public sealed class UIStatesChangedMessage : BaseMessage
{
    public IReadOnlyDictionary<int, string> ActiveStatesByLayer = null!;

    public override void OnReset() => ActiveStatesByLayer = null!;
}
