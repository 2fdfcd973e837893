using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>A button without a sound of its own has been pressed.</summary>
public sealed class OnClickGenericButtonMessage : BaseMessage;

/// <summary>The player has switched tabs.</summary>
public sealed class OnClickTabButtonMessage : BaseMessage;
