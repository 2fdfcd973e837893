/*
 * Drives the bot through two stretches where an animal companion changes the player's look, with
 * pictures and checks along the way. Each route runs from its own story point, and its steps rely
 * on where the ones before left the player and his animals. Both chase into or out of a pasture
 * until the look changes, so that the picture shows the swap itself.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.Harvesting;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Meets the dog, has him dig, leaves him outside the chicken yard and herds sheep in his look.</summary>
public sealed class DogRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Chickens;

    protected override void Play(GameBot bot)
    {
        using var watch = new LookWatch(bot);
        bot.WalkTo(16, -12.5f);
        bot.Picture("dog-waiting");
        bot.PlayUntil("feathers-dig");
        bot.WalkTo(17, -13.5f);
        bot.Wait(0.4f);
        bot.Picture("dog-befriended");

        var hole = bot.Find<HarvestableSource>("Meadow Hole 1");
        bot.TapOn(hole);
        bot.WaitUntil(() => bot.Dog.DogSpecificState == DogController.DogState.HarvestingHole);
        // The state changes as the dig begins, so the picture waits until it is under way.
        bot.Wait(0.95f);
        bot.Picture("dog-digging");
        bot.PlayUntil("wool-flock");
        bot.Expect(bot.AmountOf("bone") >= 2);

        bot.Chase(() => Pasture.Of(AnimalType.Sheep).Inside, () => bot.Look == "As Dog");
        bot.Picture("dog-swapping");
        bot.Catch(AnimalType.Sheep, 2);
        bot.Picture("dog-herding");
        // While the look is "As Dog" the dog does not count as following; once they are outside
        // the pasture again, both must have turned back.
        bot.Expect(bot.Look == "As Dog" && !bot.Dog.IsFollowing);
        bot.Deliver(AnimalType.Sheep);
        bot.Collect(AnimalType.Sheep);
        bot.EnterPasture(AnimalType.Sheep);
        bot.WalkTo(Pasture.Of(AnimalType.Sheep).Inside);
        bot.Picture("dog-farmer-waits");
        bot.Chase(() => Pasture.Of(AnimalType.Sheep).Outside, () => bot.Look == "Quendo");
        bot.Picture("dog-swapping-back");
        bot.LeavePasture(AnimalType.Sheep);
        bot.Expect(bot.Look == "Quendo" && bot.Dog.IsFollowing);

        bot.EnterPasture(AnimalType.Chicken);
        bot.Wait(1f);
        bot.Picture("dog-outside-the-yard");
        // A larger X than the gate's puts the dog on the outer side of the yard.
        bot.Expect(!bot.Dog.IsFollowing && bot.Dog.Transform.Position.X > Pasture.Of(AnimalType.Chicken).Gate.X);
        bot.LeavePasture(AnimalType.Chicken);
        bot.WalkTo(6, -8);
        // Following has to resume by itself: the dog gets one second to come within 2 units.
        bot.WaitUntil(() => bot.DistanceTo(bot.Dog) < 2f, seconds: 1f);
    }
}

/// <summary>Mounts, lassos cows, and dismounts.</summary>
public sealed class HorseRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Cows;

    protected override void Play(GameBot bot)
    {
        using var watch = new LookWatch(bot);
        var pasture = Pasture.Of(AnimalType.Cow);
        bot.WalkTo(pasture.Outside);
        bot.Picture("horse-waiting");
        // A null look marks the change itself; riding is waited for separately, after the picture.
        bot.Chase(() => pasture.Inside, () => bot.Look is null);
        bot.Picture("horse-mounting");
        bot.WaitUntil(() => bot.IsRiding);
        bot.Wait(0.3f);
        bot.Picture("horse-mounted");

        bot.Catch(AnimalType.Cow);
        bot.Picture("horse-lasso-thrown");
        bot.WalkTo(76, 58);
        bot.Wait(0.5f);
        bot.Picture("horse-leading-cows");
        bot.Expect(!bot.Dog.IsFollowing);
        bot.Deliver(AnimalType.Cow);

        bot.Chase(() => pasture.Outside, () => bot.Look is null);
        bot.Picture("horse-dismounting");
        bot.Wait(2f);
        bot.Picture("horse-back-at-its-post");
        // Getting off must undo all three: the look, the riding and the dog's staying behind.
        bot.Expect(bot.Look == "Quendo" && !bot.IsRiding && bot.Dog.IsFollowing);
    }
}
