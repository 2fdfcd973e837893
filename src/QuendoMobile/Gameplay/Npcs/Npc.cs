using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>A person of the world, on the register, who remembers whether the player has met them.</summary>
public sealed class Npc : Component
{
    /// <summary>The one on the same object when left out.</summary>
    [Authored]
    private NpcUniqueIdHolder? npcUniqueIdHolder;

    [Authored]
    private bool hasInteractedWithPlayer;

    public NpcUniqueId? NpcId => (npcUniqueIdHolder ??= GetComponent<NpcUniqueIdHolder>())?.IdReference;

    public bool HasInteractedWithPlayer => hasInteractedWithPlayer;

    public void MarkAsInteracted()
    {
        if (hasInteractedWithPlayer)
            return;

        hasInteractedWithPlayer = true;
        Messages.Publish<OnNpcInteractedFirstTimeMessage>(message => message.Npc = NpcId);
    }

    /// <summary>A save can say they have met, never that they have not.</summary>
    public void RestoreHasInteractedWithPlayer(bool hasInteracted) => hasInteractedWithPlayer |= hasInteracted;

    public void RegisterNpc()
    {
        NpcService.RegisterNpc(NpcId);
        NpcService.RegisterNpcComponent(this);
    }

    protected override void WhenStarted()
    {
        if (NpcService.Instance is { IsInitialized: true })
            RegisterNpc();
        else
            this.Listen<OnNpcServiceInitializedMessage>(RegisterNpc);
    }
}
