using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Teleport;
using Vornale.DebugOptions;

namespace QuendoMobile.Cheats;

/// <summary>
/// Lets a tester put the player at any travel post, or send him through any portal or sequential teleporter of the
/// loaded scenes. The options come with one scan, since the teleporters are only known once their scenes are in.
/// </summary>
public sealed class PlayerTeleportCheat : CheatIntegrationBase
{
    private const string Category = "Teleport";

    // The names of the twins' portals tell where they lead: a portal in a region goes to its twin, and back.
    private static readonly KeyValuePair<string, string>[] DirectTeleportLabels =
    [
        new("Biome1", "WarpCave Mystic 1"),
        new("Biome2", "WarpCave Mystic 2"),
        new("Biome3", "WarpCave Mystic 3"),
        new("Mystic1", "WarpCave Biome 1"),
        new("Mystic2", "WarpCave Biome 2"),
        new("Mystic3", "WarpCave Biome 3"),
    ];

    private static readonly KeyValuePair<string, string>[] SequentialTeleporterLabels =
    [
        new("SequentialTeleporter", "Saci Maze"),
    ];

    private DebugOption? scanOption;

    /// <summary>The label of the first key in the name, ignoring case, else the name itself.</summary>
    public static string ResolveLabel(string name, IEnumerable<KeyValuePair<string, string>> labels) =>
        labels.FirstOrDefault(label => name.Contains(label.Key, StringComparison.OrdinalIgnoreCase)).Value ?? name;

    public static string ResolveDirectTeleportLabel(string name) => ResolveLabel(name, DirectTeleportLabels);

    public static string ResolveSequentialTeleporterLabel(string name) =>
        ResolveLabel(name, SequentialTeleporterLabels);

    /// <summary>Happens once: the scan option goes as it is pressed.</summary>
    public void ScanTeleports()
    {
        if (scanOption is null)
            return;

        DebugPanel.RemoveOption(scanOption);
        OptionDefinitions.Remove(scanOption);
        scanOption = null;
        foreach (var point in TeleportService.FastTravelPoints)
            AddOption($"Teleport to {point.AreaUniqueId?.Alias}", () => MoveTo(point), Category);
        foreach (var portal in Scenes.FindAll<DirectTeleport>(includeInactive: true))
            AddOption($"Teleport to {ResolveDirectTeleportLabel(portal.Name)}", () => Use(portal), Category);
        // The boss's own circuit is left to the boss.
        foreach (var teleporter in Scenes.FindAll<SequentialTeleporter>(includeInactive: true))
            if (!teleporter.Name.Contains("Boss", StringComparison.Ordinal))
                AddOption(
                    $"Teleport to {ResolveSequentialTeleporterLabel(teleporter.Name)} Sequentially",
                    () => Use(teleporter),
                    Category
                );
    }

    protected override void WhenStarted() => scanOption = AddOption("Scan Teleports", ScanTeleports, Category);

    private static void MoveTo(FastTravelPoint point)
    {
        if (point.IsAlive && PlayerFinder.PlayerTeleport is { IsAlive: true } teleport)
            teleport.TeleportPlayer(point.Transform.Position);
    }

    private static void Use(ITeleportOrigin origin)
    {
        if (origin is Component { IsAlive: true })
            origin.ExecuteTeleport();
    }
}
