namespace Vornale.UniqueIds;

/// <summary>Gives its scene object a <see cref="NpcUniqueId"/>.</summary>
public sealed class NpcUniqueIdHolder : Component
{
    [Authored, Shorthand]
    private NpcUniqueId npcUniqueId = null!;

    public NpcUniqueId IdReference => npcUniqueId;
    public string Id => npcUniqueId.Id;
}
