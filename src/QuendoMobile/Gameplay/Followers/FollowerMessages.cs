using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers;

/// <summary>A follower has set off after the player. It does not say which.</summary>
public sealed class FollowerStartedFollowingMessage : BaseMessage;

/// <summary>A follower has stopped to wait. It does not say which.</summary>
public sealed class FollowerStoppedFollowingMessage : BaseMessage;

/// <summary>Comes after the dog's <see cref="FollowerStartedFollowingMessage"/>.</summary>
public sealed class DogStartedFollowingMessage : BaseMessage;

/// <summary>Comes after the dog's <see cref="FollowerStoppedFollowingMessage"/>.</summary>
public sealed class DogStoppedFollowingMessage : BaseMessage;
