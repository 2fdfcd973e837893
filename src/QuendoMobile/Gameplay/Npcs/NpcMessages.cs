using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>The register of people is open.</summary>
public sealed class OnNpcServiceInitializedMessage : BaseMessage;

/// <summary>The player has met someone for the first time.</summary>
public sealed class OnNpcInteractedFirstTimeMessage : BaseMessage
{
    public NpcUniqueId? Npc;

    public override void OnReset() => Npc = null;
}

/// <summary>The player has handed something in at a person's task.</summary>
public sealed class OnTaskItemDeliveredMessage : BaseMessage
{
    public string NpcId = "";

    public override void OnReset() => NpcId = "";
}
