using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Puddle;

/// <summary>The boat has begun to suck up puddles.</summary>
public sealed class OnPuddleSuckingStartedMessage : BaseMessage;

/// <summary>The boat has stopped sucking up puddles.</summary>
public sealed class OnPuddleSuckingStoppedMessage : BaseMessage;
