namespace Vornale.UniqueIds;

/// <summary>Gives its scene object a <see cref="GenericUniqueId"/>.</summary>
public sealed class GenericUniqueIdHolder : Component
{
    [Authored, Shorthand]
    private GenericUniqueId genericUniqueId = null!;

    public GenericUniqueId IdReference => genericUniqueId;
    public string Id => genericUniqueId.Id;
}
