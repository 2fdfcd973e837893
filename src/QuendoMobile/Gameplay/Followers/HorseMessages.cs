using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers;

/// <summary>The jump onto the horse has begun.</summary>
public sealed class OnHorseMountTransitionStartedMessage : BaseMessage;

/// <summary>The jump off the horse has begun.</summary>
public sealed class OnHorseDismountTransitionStartedMessage : BaseMessage;

/// <summary>The player has ended up in the saddle.</summary>
public sealed class OnPlayerMountedHorseMessage : BaseMessage;

/// <summary>The player has ended up on foot.</summary>
public sealed class OnPlayerDismountedHorseMessage : BaseMessage;
