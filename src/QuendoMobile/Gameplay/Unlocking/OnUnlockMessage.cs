using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>A gate is opening before the player's eyes, as opposed to being restored or catching up.</summary>
public sealed class OnUnlockMessage : BaseMessage
{
    public Unlocker? Unlocker;

    public override void OnReset() => Unlocker = null;
}
