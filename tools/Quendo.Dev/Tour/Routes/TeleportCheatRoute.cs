using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// From a new game, scans the teleports on the debug panel and uses each of them, and each lands the player on ground
/// he can walk, in the place it names.
/// </summary>
public sealed class TeleportCheatRoute : Route
{
    private static readonly (string Option, string Area)[] Jumps =
    [
        ("Teleport to Harbour", "Harbour"),
        ("Teleport to Old Stones", "Old Stones"),
        ("Teleport to Farmyard", "Farmyard"),
        ("Teleport to Wood Portal", "Sheep Meadow"),
        ("Teleport to Meadow Portal", "Oak Wood"),
        ("Teleport to Beach Hop Sequentially", "Sheep Meadow"),
    ];

    protected override BotOptions Adjust(BotOptions options) => options with { DeveloperTools = true };

    protected override void Play(GameBot bot)
    {
        bot.Tap(Control.F1);
        bot.Press("Teleport");
        bot.Press("Scan Teleports");
        bot.Expect(!bot.CanPress("Scan Teleports"), "the scan to be offered only once");
        bot.Picture("teleport-cheats");
        bot.Back();
        foreach (var (option, area) in Jumps)
        {
            var before = bot.Position;
            bot.Tap(Control.F1);
            bot.Press(option);
            bot.Back();
            bot.WaitUntil(() => Vector2.Distance(bot.Position, before) > 3f, what: $"'{option}' to move the player");
            bot.Wait(1f);
            bot.WaitUntil(() => bot.Area == area, what: $"'{option}' to lead to {area}");
            var agent = PlayerFinder.PlayerController!.Agent!;
            bot.Expect(
                agent.IsOnMesh && NavigationMesh.TryFindNearest(agent.Transform.Position, 0.5f, out _, AreaMask.Land),
                $"'{option}' to land on walkable ground"
            );
        }
    }
}
