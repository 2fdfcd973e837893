using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.Followers.Horses;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Cameras;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot sends the dog to dig, and gets on and off the horse.</summary>
public static class Companions
{
    private const float TappingDistance = 3.5f;
    private const float CameraSettleSeconds = 0.5f;
    private const float LongestRegrowthSeconds = 60f;

    extension(GameBot bot)
    {
        public DogController Dog =>
            PlayerFinder.FollowerController as DogController ?? throw bot.Failure("There is no dog.");

        public bool IsRiding =>
            PlayerFinder.PlayerController?.CurrentMovementState == PlayerController.MovementState.OnHorse;

        /// <summary>The name of the look that the player shows; null during a jump on or off the horse.</summary>
        public string? Look => LookWatch.ShownLooks(bot).FirstOrDefault();

        /// <summary>Walks near a hole, taps it, and waits for what the dog finds there.</summary>
        public void Dig(HarvestableSource hole)
        {
            bot.WalkTo(hole, TappingDistance);
            bot.WaitUntil(() => bot.Dog.DogSpecificState == DogController.DogState.Idle);
            bot.WaitUntil(() => !hole.IsDepleted, LongestRegrowthSeconds, $"'{hole.Name}' has filled up again");
            bot.Wait(CameraSettleSeconds);
            bot.TapOn(hole);
            bot.WaitUntil(() => hole.IsDepleted, what: $"the dog has dug '{hole.Name}'");
            bot.WaitForDrops();
        }

        public void TapOn(SceneNode thing, float metresAbove = 0.3f) =>
            bot.Click(Camera.Main!.WorldToScreen(thing.Transform.Position + Vector3.Up * metresAbove).XY);

        /// <summary>Walks at the horse until the player is in the saddle.</summary>
        public void Mount() => bot.Chase(bot.Nearest<Horse>(), () => bot.IsRiding, seconds: 180f);

        /// <summary>Rides out by the cow pasture's gate until the player is on foot.</summary>
        public void Dismount() => bot.Chase(() => Pasture.Of(AnimalType.Cow).Outside, () => !bot.IsRiding);
    }
}
