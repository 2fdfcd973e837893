using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>A gate is opening before the player's eyes, as opposed to being restored or catching up.</summary>
public sealed class OnUnlockMessage : BaseMessage
{
    public Unlocker? Unlocker;

    /// <summary>Whether the gate will be seen to open, which is what sounds and vibrations go with.</summary>
    public bool IsAnimated => Unlocker?.GetComponent<UnlockerVisual>() is { UseAnimation: true };

    public override void OnReset() => Unlocker = null;
}
