using Vornale.MessageSystem;

namespace QuendoMobile.UI.Hud.Context;

/// <summary>The state of the HUD has been set, perhaps to what it was.</summary>
public sealed class OnHudContextOnChangeStateMessage : BaseMessage
{
    public HudContextServiceSettings.HudStates HudState;

    public override void OnReset() => HudState = HudContextServiceSettings.HudStates.Default;
}
