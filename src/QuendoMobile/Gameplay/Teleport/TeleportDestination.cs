/*
 * Supplies the authored id under which its base class registers it with TeleportService.
 */
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>A plain arrival point.</summary>
public sealed class TeleportDestination : BaseTeleportDestination
{
    [Authored, Shorthand]
    private GenericUniqueId? uniqueId;

    public override UniqueId? TeleportUniqueId => uniqueId;
}
