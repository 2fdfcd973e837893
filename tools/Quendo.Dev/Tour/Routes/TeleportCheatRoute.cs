/*
 * Checks the debug panel's teleports twice over: first the list that the scan produces, then where
 * each entry really lands. The table of jumps serves both, giving the names to expect and the
 * place to verify. Play compares the names, makes sure the gates are unlocked, and only then
 * jumps, in table order. Each jump starts from wherever the last one left the player, so
 * reordering the rows changes what is tested.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.DebugOptions;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// At the end of the game, with every ring awake, scans the teleports on the debug panel and uses each, and each lands
/// the player on ground he can walk, in the place it names.
/// </summary>
public sealed class TeleportCheatRoute : Route
{
    /// <summary>Every teleport the scan offers, and where it leads: an area, or the step a teleporter sends him to.</summary>
    private static readonly (string Option, string? Area, string? Step)[] Jumps =
    [
        ("Teleport to Harbour", "Harbour", null),
        ("Teleport to Old Stones", "Old Stones", null),
        ("Teleport to Farmyard", "Farmyard", null),
        ("Teleport to Wood Portal", "Sheep Meadow", null),
        ("Teleport to Meadow Portal", "Oak Wood", null),
        ("Teleport to WarpCave Mystic 1", "Twilight Vale", null),
        ("Teleport to WarpCave Biome 1", "Farmyard", null),
        ("Teleport to WarpCave Mystic 2", "Twilight Dunes", null),
        ("Teleport to WarpCave Biome 2", "High Dunes", null),
        ("Teleport to WarpCave Mystic 3", "Twilight Moor", null),
        ("Teleport to WarpCave Biome 3", "Old Stones", null),
        ("Teleport to Beach Hop Sequentially", null, null),
        ("Teleport to Saci Maze Sequentially", "Old Stones", "Labyrinth Gate Step"),
        ("Teleport to Saci Maze Sequentially", "Old Stones", "Labyrinth Heart Step"),
    ];

    protected override StoryPoint StartAt => StoryPoint.End;

    protected override BotOptions Adjust(BotOptions options) => options with { DeveloperTools = true };

    protected override void Play(GameBot bot)
    {
        bot.Tap(Control.F1);
        bot.Press("Teleport");
        bot.Press("Scan Teleports");
        bot.Expect(!bot.CanPress("Scan Teleports"), "the scan to be offered only once");
        var offered = DebugPanel.Options.Where(option => option.Category == "Teleport").Select(option => option.Name);
        // The maze teleport fills two rows because its second press leads to a different step, so
        // the 14 rows give 13 names. The offered names are not reduced in the same way, so a
        // duplicate in the panel fails the comparison.
        var expected = Jumps.Select(jump => jump.Option).Distinct();
        bot.Expect(
            offered.Order(StringComparer.Ordinal).SequenceEqual(expected.Order(StringComparer.Ordinal)),
            $"the scan to offer each teleport once, under its own name, not {string.Join(", ", offered)}"
        );
        bot.Picture("teleport-cheats");
        bot.Back();
        foreach (var twin in Twinning.Twins)
            bot.Expect(bot.Find<Unlocker>(twin.HomeGate).IsUnlocked, $"{twin.HomeGate} to be awake by the end");
        foreach (var (option, area, step) in Jumps)
        {
            // Taken before the press, since a position read after the jump would leave the wait
            // below with no distance to see.
            var before = bot.Position;
            bot.Tap(Control.F1);
            bot.Press(option);
            bot.Back();
            bot.WaitUntil(() => Vector2.Distance(bot.Position, before) > 3f, what: $"'{option}' to move the player");
            bot.Wait(1f);
            // The beach hop names neither area nor step, so only its movement and its landing
            // ground are checked.
            if (area is not null)
                bot.WaitUntil(() => bot.Area == area, what: $"'{option}' to lead to {area}");
            if (step is not null)
                bot.Expect(bot.DistanceTo(bot.Find(step)) < 1f, $"'{option}' to lead to {step}");
            // Being on the mesh is not enough: there must also be a land area within 0.5 of him,
            // which rules out standing on another kind of surface.
            var agent = PlayerFinder.PlayerController!.Agent!;
            bot.Expect(
                agent.IsOnMesh && NavigationMesh.TryFindNearest(agent.Transform.Position, 0.5f, out _, AreaMask.Land),
                $"'{option}' to land on walkable ground"
            );
        }
    }
}
