using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Interactions;

/// <summary>The button of a balloon in the world has been pressed.</summary>
public sealed class OnClickOnInteractionBalloonMessage : BaseMessage;

/// <summary>A recipe card's button has started a craft.</summary>
public sealed class OnCraftButtonClickedSuccess : BaseMessage;

/// <summary>A recipe card's button was pressed, but the craft was refused.</summary>
public sealed class OnCraftButtonClickedFail : BaseMessage;

/// <summary>The button that hands in a world task has been pressed.</summary>
public sealed class OnClickOnWorldTaskUIFinishButtonMessage : BaseMessage;

/// <summary>The player has tried to hand in a world task without having what it needs.</summary>
public sealed class OnFailWorldTaskMessage : BaseMessage;
