using Vornale.MessageSystem;

namespace QuendoMobile.UI.Interactions;

/// <summary>The button of any balloon has been pressed.</summary>
public sealed class OnClickOnInteractionBalloonMessage : BaseMessage;
