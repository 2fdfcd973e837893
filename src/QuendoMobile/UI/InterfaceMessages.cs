using Vornale.MessageSystem;

namespace QuendoMobile.UI;

/// <summary>The side of the screen that the HUD's buttons keep to has been set.</summary>
public sealed class OnChangeHudElementPositionMessage : BaseMessage
{
    public bool IsRightPosition;

    public override void OnReset() => IsRightPosition = false;
}

/// <summary>The player has picked a language.</summary>
public sealed class OnLanguageChangedMessage : BaseMessage;
