using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Harvesting.Drops;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot picks, chops and mines. Items are named by their ids.</summary>
public static class Gathering
{
    private const float WorkingDistance = 1.45f;
    private const float TurnSeconds = 0.1f;
    private const float LongestRegrowthSeconds = 60f;
    private const float LongestHarvestSeconds = 10f;

    extension(GameBot bot)
    {
        public long AmountOf(string itemId) => PlayerFinder.PlayerInventory?.GetAmountOf(itemId) ?? 0;

        /// <summary>Harvests the nearest sources of an item until the player holds that many of it.</summary>
        public void Gather(string itemId, long amount)
        {
            var item = AssetCatalog.Load<Item>($"items/{itemId}");
            while (bot.AmountOf(itemId) < amount)
            {
                HarvestableSource? next = null;
                bot.WaitUntil(
                    () => (next = bot.FindNearest<HarvestableSource>(source => Yields(bot, source, item))) is not null,
                    LongestRegrowthSeconds,
                    $"a source of {itemId} that the player can harvest"
                );

                var before = bot.AmountOf(itemId);
                bot.Harvest(next!);
                bot.Expect(bot.AmountOf(itemId) > before, $"'{next!.Name}' gave some {itemId}");
            }
        }

        public void Harvest(string name) => bot.Harvest(bot.Find<HarvestableSource>(name));

        /// <summary>Uses a source up and waits for its drops. One that is growing back is waited for.</summary>
        public void Harvest(HarvestableSource source)
        {
            bot.StartHarvesting(source);
            bot.WaitUntil(() => source.IsDepleted, LongestHarvestSeconds, $"'{source.Name}' is used up");
            bot.WaitForDrops();
        }

        /// <summary>Walks up to a source, and returns as the work on it begins.</summary>
        public void StartHarvesting(HarvestableSource source)
        {
            bot.WalkTo(source, WorkingDistance);
            bot.WaitUntil(() => !source.IsDepleted, LongestRegrowthSeconds, $"'{source.Name}' has grown back");
            if (!source.IsBeingHarvested)
                bot.Push(Vector2.Normalize(source.Transform.Position.XZ - bot.Position), TurnSeconds);
            bot.WaitUntil(() => source.IsBeingHarvested, LongestHarvestSeconds, $"the player works on '{source.Name}'");
        }

        public void WaitForDrops() =>
            bot.WaitUntil(
                () => bot.FindNearest<DroppedRewardMover>(drop => drop.IsInitialized) is null,
                LongestHarvestSeconds,
                "every drop has arrived"
            );
    }

    private static bool Yields(GameBot bot, HarvestableSource source, Item item) =>
        source.GetComponent<SourceRewardDropper>()?.HasItemAsDroppable(item) == true
        && bot.Player.RequireComponent<Harvester>().CanHarvest(source);
}
