/*
 * Gathers the ids of all places and of all characters that can be moved, then holds every portal
 * and sequential teleporter against both sets. Origins that use direct references expose no
 * destination ids, so only their traveller is checked. Fast-travel points are left out both as
 * places and as destinations that need an id.
 */
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.RegionInfo;
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>
/// Reports a portal or sequential teleporter that sends someone to a place that no destination defines, or sends a
/// character that has no teleporter of its own, and a destination that could not be found for want of an id.
/// </summary>
internal sealed class TeleportCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        // The first area id of each region mapping also counts as a place, though no placed
        // destination need carry it. A mapping without areas yields null, which is dropped below.
        var primaryAreas = content
            .Assets<RegionInfoServiceSettings>()
            .SelectMany(settings => settings.RegionAreaMappings)
            .Select(mapping => mapping.PrimaryAreaIds.FirstOrDefault()?.Id);
        // OfType drops the null ids and the filter after it the empty ones, so an unset
        // destination cannot make an unset id look valid.
        var places = content
            .Placed<BaseTeleportDestination>()
            .Where(place => place is not FastTravelPoint)
            .Select(place => place.TeleportUniqueId?.Id)
            .Concat(primaryAreas)
            .OfType<string>()
            .Where(id => id != "")
            .ToHashSet();
        var travellers = content.Placed<NpcTeleporter>().Select(teleporter => teleporter.NpcUniqueId.Id).ToHashSet();

        foreach (var place in content.Placed<BaseTeleportDestination>().Where(place => place is not FastTravelPoint))
            if (string.IsNullOrEmpty(place.TeleportUniqueId?.Id))
                content.Error(place, "a destination needs an id, or nothing can send anyone to it");
        foreach (var portal in content.Placed<DirectTeleport>())
        {
            RequirePlace(content, portal, places, portal.DestinationId);
            RequireTraveller(content, portal, travellers, portal.NpcUniqueId?.Id);
        }
        foreach (var teleporter in content.Placed<SequentialTeleporter>())
        {
            foreach (var id in teleporter.DestinationIds)
                RequirePlace(content, teleporter, places, id);
            RequireTraveller(content, teleporter, travellers, teleporter.NpcToTeleport?.Id);
        }
    }

    private static void RequirePlace(ContentSet content, Component origin, HashSet<string> places, string? id)
    {
        // A null id passes, since DirectTeleport gives null when it uses a direct reference or has
        // no destination id.
        if (id is not null && !places.Contains(id))
            content.Error(origin, $"no destination has the id '{id}'");
    }

    private static void RequireTraveller(ContentSet content, Component origin, HashSet<string> travellers, string? id)
    {
        // Unlike a missing place, a missing traveller is not skipped: null is looked up as an
        // empty id, so an origin that names nobody is normally reported.
        if (!travellers.Contains(id ?? ""))
            content.Error(origin, $"nobody with the id '{id}' has a teleporter to be moved by");
    }
}
