using Vornale.Utils.Authoring;

namespace QuendoMobile.UI.Hud.Context;

/// <summary>Marks a text field as the name of a HUD element.</summary>
public sealed class HudElementAttribute(bool hasPrefixLabel = true)
    : SearchableStringAttribute(
        nameof(HudContextServiceSettings.HudElementsName),
        hasPrefixLabel,
        "HUD Element",
        "No HUD Element defined in HudContextServiceSettings"
    );
