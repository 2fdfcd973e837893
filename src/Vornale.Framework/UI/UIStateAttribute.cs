using Vornale.Utils.Authoring;

namespace Vornale.UI;

/// <summary>Marks a text field as the id of a UI state.</summary>
public sealed class UIStateAttribute()
    : SearchableStringAttribute(
        nameof(UIServiceSettings.GetStateIds),
        true,
        "UI States",
        "No UI states defined in UIServiceSettings"
    );
