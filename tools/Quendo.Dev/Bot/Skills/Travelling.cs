using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.FastTravel;
using QuendoMobile.UI.RegionInfo;
using Vornale.Engine.Animation;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.UI;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot goes through portals and rings, and travels between the islands' travel posts.</summary>
public static class Travelling
{
    private const float ArrivedWithin = 1f;
    private const float DogAlongWithin = 4f;
    private const string TravelScreen = "FastTravel";
    private const string Veil = "Transition/Veil";
    private const string ArrivalState = "Depart";

    extension(GameBot bot)
    {
        /// <summary>
        /// Walks into a portal or ring, waits to stand at the place that it leads to, and checks that a following dog
        /// has come along.
        /// </summary>
        public void StepInto(string entrance, string arrival)
        {
            var ring = bot.Find(entrance).Transform.Position.XZ;
            var there = bot.Find(arrival).Transform.Position.XZ;
            var dogFollows = bot.Dog.IsFollowing;
            bot.Chase(
                () => ring,
                () => Vector2.Distance(bot.Position, there) < ArrivedWithin,
                what: $"'{entrance}' to lead to '{arrival}'"
            );
            bot.Wait(0.5f);
            ExpectTheDogAlong(bot, dogFollows, entrance);
        }

        /// <summary>The travel post of the region whose scenes carry that number.</summary>
        public FastTravelPoint Post(int region) => bot.Find<FastTravelPoint>($"LGC_FastTravel_Point_Biome_0{region}");

        /// <summary>Walks up to a travel post, which opens it if it was not yet, and opens the travel screen by its balloon.</summary>
        public void OpenTravelAt(FastTravelPoint post)
        {
            var button = post.Transform.Find("Balloon/Canvas/Near")!.RequireComponent<Button>();
            bot.Chase(
                post.SceneObject,
                () => button.FindPressPoint() is not null,
                within: 1f,
                what: $"the balloon of '{post.Name}'"
            );
            bot.Press(button);
            bot.WaitUntil(() => UIService.IsStateActive(TravelScreen), what: "the travel screen to open");
            ExpectHeldStill(bot, "the travel screen");
        }

        public void OpenTravelFromHud()
        {
            bot.PressWithKey("Travel Button", Control.T);
            bot.WaitUntil(() => UIService.IsStateActive(TravelScreen), what: "the travel screen to open");
            ExpectHeldStill(bot, "the travel screen");
        }

        /// <summary>Picks a place on the open travel screen with the key on its button, and goes on at once.</summary>
        public void SetOff(FastTravelPoint post) => bot.PressWithKey(Entry(bot, post).SelectButton);

        /// <summary>
        /// Picks a place on the open travel screen, and waits to stand there with the trip over, checking that the
        /// screen was faded over the move.
        /// </summary>
        public void TravelTo(FastTravelPoint post)
        {
            var dogFollows = bot.Dog.IsFollowing;
            var (veil, from) = (bot.Find(Veil).RequireComponent<Image>(), bot.Position);
            var movedInSight = false;
            void Watch()
            {
                movedInSight |= Vector2.Distance(bot.Position, from) > ArrivedWithin && !IsCovered(veil);
                from = bot.Position;
            }

            bot.FrameEnded += Watch;
            try
            {
                bot.SetOff(post);
                bot.WaitUntil(
                    () =>
                        Vector2.Distance(bot.Position, post.Transform.Position.XZ) < ArrivedWithin
                        && !UIService.IsStateActive(TravelScreen)
                        && !Trip(bot).IsBlocked,
                    what: $"the trip to '{post.Name}' to end there"
                );
            }
            finally
            {
                bot.FrameEnded -= Watch;
            }

            bot.Expect(!movedInSight, $"the trip to '{post.Name}' to happen behind the fade");
            bot.Expect(
                post.Transform.Find("Post")?.GetComponent<Animator>()?.CurrentState() == ArrivalState,
                $"the post at '{post.Name}' to greet the traveller as the fade clears"
            );
            bot.WaitUntil(() => veil.Rect.RootCanvas is { Enabled: false }, seconds: 1f, what: "the fade to clear");
            ExpectTheDogAlong(bot, dogFollows, post.Name);
        }

        /// <summary>Opens the region screen from a place's info button on the open travel screen.</summary>
        public RegionInfoUIScreen OpenRegionInfo(FastTravelPoint post)
        {
            bot.Press(Entry(bot, post).RegionInfoOpenButton.RequireComponent<Button>());
            bot.WaitUntil(() => UIService.IsStateActive("RegionInfo"), what: "the region screen to open");
            ExpectHeldStill(bot, "the region screen");
            return bot.FindNearest<RegionInfoUIScreen>(_ => true)!;
        }
    }

    private static FastTravelPointContentUI Entry(GameBot bot, FastTravelPoint post) =>
        bot.FindNearest<FastTravelPointContentUI>(entry => entry.FastTravelPoint == post)
        ?? throw bot.Failure($"The travel screen lists no '{post.Name}'.");

    private static bool IsCovered(Image veil) => veil.Rect.RootCanvas is { Enabled: true } && veil.Color.A > 0.99f;

    private static TeleportCutScene Trip(GameBot bot) =>
        bot.FindNearest<TeleportCutScene>(_ => true) ?? throw bot.Failure("There is no trip cutscene.");

    // Walking on under a screen could take the player into a new place, whose banner would put the screen away.
    private static void ExpectHeldStill(GameBot bot, string screen) =>
        bot.Expect(
            PlayerFinder.BlockMovement?.MovementLockState.IsLocked == true,
            $"{screen} to hold the player still"
        );

    private static void ExpectTheDogAlong(GameBot bot, bool dogFollows, string way)
    {
        if (dogFollows)
            bot.Expect(
                Vector2.Distance(bot.Dog.Transform.Position.XZ, bot.Position) < DogAlongWithin,
                $"Biscuit to come along by '{way}'"
            );
    }
}
