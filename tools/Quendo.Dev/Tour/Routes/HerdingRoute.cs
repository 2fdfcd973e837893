/*
 * Puts each species through the same trial: earn goods, abandon caught animals, restart with
 * animals at work, and check after both attempts at losing them that the herd is whole. The base
 * class fixes the start and the order of steps; a subclass supplies the species, its goods and the
 * name of its working state, and may add a step through PlayMore. Goods are compared with counts
 * taken earlier in the run, so no fixed amount in the save is relied on.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Earns a species' goods, then tries to lose its animals: by walking out on them, and by quitting while they are
/// being processed.
/// </summary>
public abstract class HerdingRoute(AnimalType species, string goods, string workState) : Route
{
    private string Subject => species.ToString().ToLowerInvariant();

    private long GoodsOwned => PlayerFinder.PlayerInventory!.GetAmountOf(goods);

    protected sealed override StoryPoint StartAt => StoryPoint.Finished;

    protected sealed override void Play(GameBot bot)
    {
        // Counted before anything is caught, as the yardstick for both later checks.
        var herdSize = bot.Herd(species).SpawnedAnimalCount;
        EarnGoods(bot);
        WalkOutOnThem(bot);
        ExpectAllAtEase(bot, herdSize);
        PlayMore(bot);
        RestartMidProcess(bot);
        ExpectAllAtEase(bot, herdSize);
    }

    /// <summary>
    /// Runs after the first check of the herd; the animals it disturbs are covered by the second,
    /// after the restart.
    /// </summary>
    protected virtual void PlayMore(GameBot bot) { }

    private void EarnGoods(GameBot bot)
    {
        var owned = GoodsOwned;
        bot.EnterPasture(species);
        bot.Wait(1f);
        bot.Picture($"{Subject}-pasture");
        bot.Chase(bot.Nearest<AnimalEntity>(IsOurs), () => bot.Herd(species).SpawnedAnimals.Any(IsHalfCaught));
        bot.Picture($"{Subject}-chase");
        bot.Catch(species, 3);
        bot.Wait(0.4f);
        bot.Picture($"{Subject}-caught");
        bot.Deliver(species);
        bot.Wait(1f);
        bot.Picture($"{Subject}-at-work");
        bot.WaitUntil(() => bot.CountInState(species, workState) == 0);
        bot.Wait(1.5f);
        bot.Picture($"{Subject}-resting");
        bot.Collect(species);
        // Three animals were asked for, so at least three goods are due: with 5 owned before, 8 or
        // more pass.
        bot.Expect(GoodsOwned >= owned + 3);
    }

    private void WalkOutOnThem(GameBot bot)
    {
        bot.Catch(species, 2);
        bot.LeavePasture(species);
        bot.Expect(bot.AnimalsHeld == 0);
        bot.Picture($"{Subject}-left-behind");
    }

    private void RestartMidProcess(GameBot bot)
    {
        bot.Catch(species);
        bot.Deliver(species);
        bot.Expect(bot.CountInState(species, workState) > 0);
        // Both counts are needed: goods not yet collected lie in the processors, and the restart
        // must keep them too.
        var (owned, waiting) = (GoodsOwned, GoodsWaiting(bot));
        bot.Restart();
        bot.Picture($"{Subject}-after-restart");
        bot.Expect(GoodsOwned == owned && GoodsWaiting(bot) == waiting);
        bot.Farm(species, animals: 1);
        // Farming one more animal must also bring in what was waiting: with 5 owned and 2 waiting,
        // only 8 or more will do.
        bot.Expect(GoodsOwned > owned + waiting);
        bot.LeavePasture(species);
    }

    private void ExpectAllAtEase(GameBot bot, int herdSize)
    {
        var herd = bot.Herd(species);
        bot.WaitUntil(() => herd.SpawnedAnimals.All(IsAtEase), seconds: 40f);
        // The herd's own count could miss a stray that it does not know of, so the animals in the
        // scene are counted as well.
        bot.Expect(herd.SpawnedAnimalCount == herdSize && Scenes.FindAll<AnimalEntity>().Count(IsOurs) == herdSize);
        bot.Expect(!herd.AllProcessors.Any(processor => processor.IsOccupied));
    }

    private static bool IsHalfCaught(AnimalEntity animal) =>
        animal.InteractionTime > animal.MaximumInteractionTime / 3f;

    private static bool IsAtEase(AnimalEntity animal) =>
        animal is { CurrentStateName: "Wandering", NavMeshAgent.IsOnMesh: true }
        && animal.AreaBoundsCollider!.Bounds.Contains(animal.Transform.Position);

    private bool IsOurs(AnimalEntity animal) => animal.AnimalType == species;

    private long GoodsWaiting(GameBot bot) =>
        bot.Herd(species).AllProcessors.Sum(each => each.Inventory!.GetAmountOf(goods));
}

/// <summary>Eggs, and more hens than a nest holds.</summary>
public sealed class ChickensRoute() : HerdingRoute(AnimalType.Chicken, "egg", "Nesting")
{
    protected override void PlayMore(GameBot bot)
    {
        bot.EnterPasture(AnimalType.Chicken);
        var nest = bot.Herd(AnimalType.Chicken).AllProcessors[0];

        // A chase that passes a nest loses hens to it.
        while (bot.AnimalsHeld <= nest.TotalSlotCount)
        {
            // Goes on until at least one hen more is held than the nest has slots, so that a full
            // nest must leave some over: with 4 slots, until 5 are held.
            bot.Catch(AnimalType.Chicken);
            bot.WalkTo(Pasture.Of(AnimalType.Chicken).Inside);
        }
        // Hens already in the nest must be done first, so that it fills from empty.
        bot.WaitUntil(() => !nest.IsOccupied);
        bot.Chase(nest, () => nest.IsFull);
        bot.Wait(1f);
        bot.Picture("chicken-nest-overfilled");
        bot.Expect(bot.AnimalsHeld > 0);
        bot.Deliver(AnimalType.Chicken);
        bot.Collect(AnimalType.Chicken);
    }
}

/// <summary>Wool.</summary>
public sealed class SheepRoute() : HerdingRoute(AnimalType.Sheep, "wool", "Shearing");

/// <summary>Milk.</summary>
public sealed class CowsRoute() : HerdingRoute(AnimalType.Cow, "milk", "Milking");
