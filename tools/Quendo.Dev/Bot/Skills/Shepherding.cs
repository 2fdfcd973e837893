using Vornale.Engine.Input;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot plays the herding prototype. The prototype has none of the game's services and its player walks with
/// the keys, so the bot holds the keys of the eight ways nearest to where it wants to go.
/// </summary>
public static class Shepherding
{
    public const string PrototypeScene = "prototypes/herding";

    private const float LongestHerdSeconds = 240f;

    /// <summary>How far behind a sheep, away from the pen, the bot goes before it drives the sheep on.</summary>
    private const float Behind = 3f;

    private static readonly (Control Key, Vector2 Way)[] Keys =
    [
        (Control.W, Vector2.UnitY),
        (Control.S, -Vector2.UnitY),
        (Control.D, Vector2.UnitX),
        (Control.A, -Vector2.UnitX),
    ];

    extension(GameBot bot)
    {
        /// <summary>Opens the prototype in place of the game, and lets its sheep spawn.</summary>
        public void LaunchHerdingPrototype()
        {
            bot.Launch(PrototypeScene);
            bot.Step();
        }

        /// <summary>Drives the loose sheep nearest to the player into the pen, one after another, until each is penned.</summary>
        public void PenEverySheep()
        {
            var manager = PT_SheepManager.Instance ?? throw bot.Failure("The prototype has no sheep manager.");
            var player =
                Scenes.FindFirst<PT_EmptyPlayer>()?.Transform ?? throw bot.Failure("The prototype has no player.");
            var pen = manager.GetPenTransform()?.Position ?? throw bot.Failure("The prototype has no pen.");
            var penned = new HashSet<PT_SheepBehaviour>();
            var deadline = bot.SecondsPlayed + LongestHerdSeconds;
            while (penned.Count < manager.GetTotalSheepCount())
            {
                if (bot.SecondsPlayed >= deadline)
                    throw bot.Failure($"Herded for {LongestHerdSeconds} s and penned {penned.Count} sheep.");

                penned.UnionWith(
                    manager
                        .GetAllSheep()
                        .Where(sheep => sheep.GetCurrentState() == PT_SheepBehaviour.SheepState.Collected)
                );
                var loose = manager
                    .GetAllSheep()
                    .Where(sheep =>
                        sheep.GetCurrentState() != PT_SheepBehaviour.SheepState.Collected && !penned.Contains(sheep)
                    )
                    .MinBy(sheep => Vector3.Distance(sheep.Transform.Position, player.Position));
                Steer(loose is null ? Vector2.Zero : Approach(player.Position, loose.Transform.Position, pen));
                bot.Step();
            }

            Steer(Vector2.Zero);
            bot.Step();
        }
    }

    /// <summary>Walks round to the side of the sheep away from the pen, then towards the pen through it.</summary>
    private static Vector2 Approach(Vector3 player, Vector3 sheep, Vector3 pen)
    {
        var awayFromPen = Vector2.Normalize((sheep - pen).XZ);
        var behind = sheep.XZ + awayFromPen * Behind;
        var toBehind = behind - player.XZ;
        return toBehind.Length() > 1.5f ? toBehind : (pen - player).XZ;
    }

    private static void Steer(Vector2 want)
    {
        foreach (var (key, way) in Keys)
        {
            var along = want == Vector2.Zero ? 0f : Vector2.Dot(Vector2.Normalize(want), way);
            if (along > 0.38f)
                InputFeed.Press(key);
            else
                InputFeed.Release(key);
        }
    }
}
