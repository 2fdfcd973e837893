using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fogs;

/// <summary>A piece of fog has begun to lift.</summary>
public sealed class OnAnyFogDeactivateMessage : BaseMessage;
