using QuendoMobile.Gameplay.Harvesting;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot goes through a gate into an island's dusk twin, takes the fig's seed and comes home.</summary>
public static class Twinning
{
    /// <summary>Farther than any walk goes in a moment: the gate has sent him.</summary>
    private const float FarAway = 50f;

    /// <summary>Each twin: its gate at home, the island's area by it, the twin's area, its gate and its seed pod.</summary>
    public static IReadOnlyList<Twin> Twins { get; } =
    [
        new("Vale Twin Gate", "Farmyard", "Twilight Vale", "Mystic1 Gate", "Vale Fig Seed Pod"),
        new("LGC_Unlocker_WithSave", "High Dunes", "Twilight Dunes", "Mystic2 Gate", "Dunes Fig Seed Pod"),
        new("Moor Twin Gate", "Old Stones", "Twilight Moor", "Mystic3 Gate", "Moor Fig Seed Pod"),
    ];

    /// <summary>How far round its gate a twin's land reaches. The twins lie much farther than this from anything else.</summary>
    private const float TwinReach = 80f;

    extension(GameBot bot)
    {
        /// <summary>The twin that a place lies in, or null for a place at home.</summary>
        public Twin? TwinAround(Vector3 place) =>
            Twins.FirstOrDefault(twin => Vector2.Distance(bot.Find(twin.Gate).Position.XZ, place.XZ) < TwinReach);

        /// <summary>Walks into the island's gate, and waits to stand in the twin.</summary>
        public void EnterTwin(Twin twin)
        {
            GoThrough(bot, bot.Find(twin.HomeGate));
            bot.WaitUntil(() => bot.Area == twin.Area, what: $"to come into {twin.Area}");
        }

        /// <summary>Opens the pod, and waits for the seed to reach the backpack.</summary>
        public void TakeSeed(Twin twin)
        {
            var seeds = bot.AmountOf("fig-seed");
            // The pod streams in with the twin.
            bot.WaitUntil(
                () => bot.FindNearest<HarvestableSource>(each => each.Name == twin.SeedPod) is not null,
                what: $"the seed pod of {twin.Area} to stream in"
            );
            bot.Harvest(bot.Find<HarvestableSource>(twin.SeedPod));
            bot.WaitUntil(() => bot.AmountOf("fig-seed") > seeds, what: $"the seed of {twin.Area}");
        }

        /// <summary>Walks into the twin's own gate, and waits to stand at home again.</summary>
        public void LeaveTwin(Twin twin)
        {
            GoThrough(bot, bot.Find(twin.Gate));
            bot.WaitUntil(() => bot.Area == twin.Home, what: $"to come home to {twin.Home}");
        }
    }

    /// <summary>Steps into the gate, and lets go of the stick as soon as he is somewhere else.</summary>
    private static void GoThrough(GameBot bot, Transform gate)
    {
        bot.WalkTo(gate, within: 3f);
        var from = gate.Position.XZ;
        bot.Chase(
            gate,
            () => Vector2.Distance(bot.Position, from) > FarAway,
            within: 0.2f,
            what: $"to go through '{gate.Name}'"
        );
    }

    public sealed record Twin(string HomeGate, string Home, string Area, string Gate, string SeedPod);
}
