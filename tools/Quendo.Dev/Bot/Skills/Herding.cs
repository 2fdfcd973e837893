using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.UI.Widgets;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot keeps animals: it catches some, delivers them to their pen or nests, and collects the goods.</summary>
public static class Herding
{
    extension(GameBot bot)
    {
        /// <summary>How many animals ride on the player or follow on the lasso.</summary>
        public int AnimalsHeld => PlayerFinder.PlayerAnimalStack?.CurrentStackCount ?? 0;

        public AnimalManager Herd(AnimalType species) =>
            AnimalManagersService.GetManagerOfType(species) ?? throw bot.Failure($"There is no {species} herd.");

        public int CountInState(AnimalType species, params string[] states) =>
            bot.Herd(species).SpawnedAnimals.Count(animal => states.Contains(animal.CurrentStateName));

        /// <summary>Catches, delivers and collects once.</summary>
        public void Farm(AnimalType species, int animals)
        {
            bot.Catch(species, animals);
            bot.Deliver(species);
            bot.Collect(species);
        }

        /// <summary>Walks in by the gate, unless the player is inside already.</summary>
        public void EnterPasture(AnimalType species)
        {
            if (IsInPasture(species))
                return;

            if (species == AnimalType.Cow)
                bot.Mount();
            bot.WalkTo(Pasture.Of(species).Inside);
        }

        public void LeavePasture(AnimalType species)
        {
            if (species == AnimalType.Cow)
                bot.Dismount();
            bot.WalkTo(Pasture.Of(species).Outside);
        }

        /// <summary>Chases the nearest loose animal until at least that many more are held, or are running for their pen.</summary>
        public void Catch(AnimalType species, int count = 1)
        {
            bot.EnterPasture(species);
            var herd = bot.Herd(species).SpawnedAnimals;
            var caught = new HashSet<AnimalEntity>();
            var heldBefore = herd.Where(IsHandled).ToList();
            bot.Chase(NearestLoose, HasCaughtEnough, within: 1.2f, what: $"catching {count} of {species}");

            Vector2 NearestLoose() =>
                herd.Where(animal => animal.CurrentStateName is "Wandering" or "Fleeing" && IsInItsArea(animal))
                    .MinBy(bot.DistanceTo)
                    ?.Transform.Position.XZ
                ?? bot.Position;

            bool HasCaughtEnough()
            {
                caught.UnionWith(herd.Where(IsHandled).Except(heldBefore));
                return caught.Count >= count;
            }
        }

        /// <summary>Goes to whichever processor has room until no animal is held or on its way in.</summary>
        public void Deliver(AnimalType species)
        {
            var herd = bot.Herd(species);
            bot.Chase(Doorstep, () => !herd.SpawnedAnimals.Any(IsHandled), what: $"delivering {species}");

            Vector2 Doorstep() =>
                herd.AvailableProcessors.Where(each => !each.IsFull).MinBy(bot.DistanceTo) is { } open
                    ? InFrontOf(open)
                    : bot.Position;
        }

        /// <summary>Waits for the work in hand, presses every balloon, and waits until the goods have landed.</summary>
        public void Collect(AnimalType species)
        {
            foreach (var processor in bot.Herd(species).AvailableProcessors.OrderBy(bot.DistanceTo))
            {
                bot.WaitUntil(() => !processor.Slots.Any(IsWorking), seconds: 40f);
                if (!processor.Inventory!.IsEmpty)
                    bot.CollectFrom(processor);
            }
        }

        public void CollectFrom(AnimalProcessor processor)
        {
            var (goods, backpack) = (processor.Inventory!, PlayerFinder.PlayerInventory!);
            var button = processor.GetComponentInChildren<Button>(includeInactive: true)!;
            bot.Chase(() => InFrontOf(processor), () => button.FindPressPoint() is not null, what: "the balloon");

            var item = goods.Slots.First(slot => !slot.IsEmpty).Item!.Id;
            var expected = backpack.GetAmountOf(item) + goods.GetAmountOf(item);
            bot.Press(button);
            bot.WaitUntil(() => backpack.GetAmountOf(item) >= expected);
        }
    }

    private static bool IsInPasture(AnimalType species) =>
        PlayerFinder.PlayerAnimalHandlingArea?.CurrentAnimalType == species;

    private static bool IsInItsArea(AnimalEntity animal) =>
        animal.AreaBoundsCollider!.Bounds.Contains(animal.Transform.Position);

    private static bool IsHandled(AnimalEntity animal) =>
        animal.CurrentStateName is "Carried" or "Led" or "Herded" or "Entering";

    private static bool IsWorking(AnimalProcessorSlot slot) =>
        slot.IsOccupied && (slot.ProcessingProgress > 0f || slot.Generator is { IsGenerating: true });

    private static Vector2 InFrontOf(AnimalProcessor processor) =>
        processor.Transform.ToWorldPoint(Vector3.Forward * Pasture.Of(processor.AnimalType).PenApproach).XZ;
}
