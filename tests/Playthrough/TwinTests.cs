/*
 * Sends a bot to the twins from several story points and checks their gates, their seed missions,
 * what a restart keeps, and the travel button's refusal. Twinning.Twins gives the gate, area, home
 * and seed pod of each twin, and tests pick one by index. FollowArrow turns the guiding arrow into
 * walking until a condition holds, while IsDusk and Playing read the lights and sounds from the
 * scene. Each test starts a bot of its own, so no state passes between them.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Utility;
using QuendoMobile.Gameplay.Environment;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using QuendoMobile.Gameplay.Sound;
using QuendoMobile.Gameplay.Teleport;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.MedallionScreen;
using Vornale.Engine.Audio;
using Vornale.Engine.Input;
using Vornale.Engine.Rendering.Particles;
using Vornale.Engine.UI.Widgets;
using Vornale.UI;

namespace Playthrough;

/// <summary>The islands' dusk twins, entered through their gates by real input.</summary>
public sealed class TwinTests
{
    [Fact]
    public void The_gates_sleep_until_their_islands_stories_are_over()
    {
        using var bot = GameBot.StartAt(StoryPoint.Sheep);
        Assert.All(Twinning.Twins, twin => Assert.False(bot.Find<Unlocker>(twin.HomeGate).IsUnlocked));

        // Standing on the gate and still being in the Farmyard shows that a locked gate carries
        // nobody off, which the flag alone would not prove.
        bot.WalkTo(Twinning.Twins[0].HomeGate, within: 0.2f);
        bot.Wait(1.5f);
        Assert.Equal("Farmyard", bot.Area);
    }

    [Fact]
    public void Following_only_the_arrow_leads_through_the_stones_to_the_twins_seed_and_home_again()
    {
        using var bot = GameBot.StartAt(StoryPoint.Sea);
        bot.PlayUntil("dunes-fig-vale-seed");
        var twin = Twinning.Twins[0];

        // Three legs, each ended by its own condition: into the twin, until the seed's mission is
        // no longer the current one, and back home. Nothing but the arrow tells the bot where to
        // go.
        FollowArrow(bot, () => bot.Area == twin.Area);
        FollowArrow(bot, () => bot.Mission?.Id != "dunes-fig-vale-seed");
        FollowArrow(bot, () => bot.Area == twin.Home);
    }

    [Fact]
    public void The_moor_s_stones_wake_around_quendo_and_wait_for_him_and_the_arrow_leads_through_them_and_out_of_the_maze()
    {
        using var bot = GameBot.StartAt(StoryPoint.ChapterTwo);
        bot.PlayUntil("stag-pip");
        var twin = Twinning.Twins[2];
        var (stones, pip) = (bot.Find(twin.HomeGate).Position.XZ, bot.Find("Pip").Position.XZ);

        // Pip is talked to from the edge of the sleeping stones: they wake around Quendo, and leave him be.
        bot.WalkTo(stones + Vector2.Normalize(pip - stones) * 0.8f, within: 0.2f);
        // This is the bot's own method, which takes no condition, and not the private helper
        // below. The wait for the next mission then confirms that Pip was reached.
        bot.FollowArrow();
        bot.WaitForMission("stag-seed");
        // Three seconds on the woken stones must not move him: he is still at home, and within 1.1
        // of their middle.
        bot.Wait(3f);
        Assert.Equal(twin.Home, bot.Area);
        Assert.InRange(Vector2.Distance(bot.Position, stones), 0f, 1.1f);

        // The stones spare him while he stays where they woke, so he first steps outward from
        // their middle. Coming back along the arrow is what takes him through.
        bot.Push(Vector2.Normalize(bot.Position - stones), 1f);
        FollowArrow(bot, () => bot.Area == twin.Area);
        FollowArrow(bot, () => bot.Mission?.Id != "stag-seed");
        FollowArrow(bot, () => bot.Area == twin.Home);

        // Wherever he stands in the heart, the arrow leads out past the stones, not across them.
        var heart = bot.Find("Labyrinth Heart").Position.XZ;
        // Tries eight spots around the heart, 45 degrees apart and 2.6 away. Heading 90, for
        // example, gives an offset of (2.6, 0).
        for (var heading = 0f; heading < 360f; heading += 45f)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            var spot = heart + new Vector2(sin, cos) * 2.6f;
            // A spot nearer than 2.2 to the stones is passed over, as walking there could bring
            // him onto them.
            if (Vector2.Distance(spot, stones) < 2.2f)
                continue;
            bot.WalkTo(spot, within: 0.3f);
            bot.Wait(1.5f);
        }
        FollowArrow(bot, () => !bot.IsInTheLabyrinth);
    }

    [Fact]
    public void Each_open_twin_is_lit_by_dusk_keeps_the_player_across_restarts_and_gives_its_seed_once()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        // The Dunes' ring wakes only for their deeds, and the Moor's stones as Pip is found beside them, later in the story.
        Assert.False(bot.Find<Unlocker>(Twinning.Twins[1].HomeGate).IsUnlocked);
        Assert.False(bot.Find<Unlocker>(Twinning.Twins[2].HomeGate).IsUnlocked);
        var open = Twinning.Twins.Where(twin => bot.Find<Unlocker>(twin.HomeGate).IsUnlocked).ToList();
        // Keeps the loop below from passing without having run, and ties the seed count at the end
        // to a single twin.
        Assert.Single(open);
        foreach (var twin in open)
        {
            bot.EnterTwin(twin);
            Assert.True(IsDusk(bot));
            // The whole list is compared, so a daytime tune still playing beside the twilight ones
            // would fail here.
            Assert.Equal(["sound/tunes/twilight", "sound/ambience/twilight"], Playing());
            bot.Restart();
            Assert.Equal(twin.Area, bot.Area);
            Assert.True(IsDusk(bot));

            bot.TakeSeed(twin);
            // The pod's motes stop as it opens, and those aloft hurry to be gone before it folds away.
            var motes = bot.Find<HarvestableSource>(twin.SeedPod).GetComponentInChildren<ParticleEmitter>(true)!;
            Assert.Equal(3f, motes.SimulationSpeed);
            // Counted before the restart, so that the check after it catches a seed that was lost
            // as well as one given twice.
            var seeds = bot.AmountOf("fig-seed");
            bot.Wait(2.5f);
            bot.Restart();
            Assert.Equal(twin.Area, bot.Area);
            Assert.True(bot.Find<HarvestableSource>(twin.SeedPod).IsDepleted);
            Assert.Equal(seeds, bot.AmountOf("fig-seed"));

            bot.LeaveTwin(twin);
            bot.Wait(3f);
            Assert.Equal(twin.Home, bot.Area);
            Assert.False(IsDusk(bot));
            Assert.DoesNotContain("sound/tunes/twilight", Playing());
        }

        Assert.Equal(1, bot.AmountOf("fig-seed"));
        Assert.Equal(
            ["Clover Vale"],
            Scenes
                .FindAll<MedallionBenevolenceCardUI>(includeInactive: true)
                .Where(card => card.FigSeedCollected)
                .Select(card => card.Name)
                .Order()
        );
    }

    [Fact]
    public void In_a_twin_the_travel_button_says_to_leave_by_the_portal_and_takes_him_nowhere()
    {
        const string Why = "Leave by the portal first";
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        var twin = Twinning.Twins[0];
        // Opening travel at home first shows that the button works there, so its refusal in the
        // twin comes from the twin.
        bot.OpenTravelFromHud();
        bot.Back();

        bot.EnterTwin(twin);
        // The reason shows on entering, before any press, and must be gone 3.2 seconds later.
        Assert.True(bot.Sees(Why));
        var button = bot.Find<Button>("Travel Button");
        Assert.False(button.Interactable);
        bot.Wait(3.2f);
        Assert.False(bot.Sees(Why));

        // Each press in vain says why again, for as long.
        bot.Click(button.Rect.ScreenCenter);
        Assert.True(bot.Sees(Why));
        bot.Wait(3.2f);
        Assert.False(bot.Sees(Why));
        // The key is a second way to ask for travel, and must be refused with the same reason as
        // the click.
        bot.Tap(Control.T);
        Assert.True(bot.Sees(Why));
        bot.Wait(1f);
        Assert.False(UIService.IsStateActive("FastTravel"));
        Assert.Equal(twin.Area, bot.Area);

        // With the second already waited, four have passed since the key was tapped, more than the
        // 3.2 allowed above.
        bot.Wait(3f);
        Assert.False(bot.Sees(Why));
        bot.LeaveTwin(twin);
        Assert.True(bot.Find<Button>("Travel Button").Interactable);
    }

    /// <summary>The tunes and ambiences that play where the player stands.</summary>
    private static List<string> Playing() =>
        Scenes
            .FindAll<SoundPlayByArea>()
            .Select(area => area.RequireComponent<SoundEmitter>())
            .Where(emitter => emitter.IsPlaying)
            .Select(emitter => emitter.Sound!.Key)
            .ToList();

    /// <summary>
    /// Dusk is read from which set of world lights is selected, not from the area, so it can
    /// disagree with bot.Area and fail a test.
    /// </summary>
    private static bool IsDusk(GameBot bot) =>
        bot.Find<ChangeWorldLights>("World Lights").RequireComponent<ObjectSelector>().SelectedIndex
        == ChangeWorldLights.MYSTIC_WORLD_LIGHTS_INDEX;

    /// <summary>
    /// Walks the way the arrow points. Once it hides, what it led to is in sight: he walks onto a ring of stones, or up
    /// to anything else, and stands still there, as a player would.
    /// </summary>
    private static void FollowArrow(GameBot bot, Func<bool> until)
    {
        const float Stride = 0.1f;
        var arrow = Scenes.FindAll<RotateArrowToMission>().Single();
        // The condition is tested before each move, so one that already holds moves nobody. The
        // deadline counts 90 seconds of play from the call and fails the test if the arrow leads
        // in circles.
        for (var deadline = bot.SecondsPlayed + 90f; !until(); )
        {
            bot.Expect(bot.SecondsPlayed < deadline, "the arrow to lead there");
            // A push is short and the arrow is read again after it, so he turns as soon as it
            // does.
            if (arrow.PointedAt is { } point)
            {
                bot.Push(Vector2.Normalize(point.XZ - bot.Position), Stride);
                continue;
            }

            var goal = Missions.Service?.CurrentMissionTarget?.Transform;
            var stop = goal is null ? null : Crossing.NextStop(bot.Player.Position, goal);
            // A teleport has to be stepped on, so he goes to within 0.3 of it, while 1.4 is near
            // enough to anything else. At a distance of 1, he walks on to a teleport but stands
            // still before a person.
            var within = stop?.GetComponent<DirectTeleport>() is null ? 1.4f : 0.3f;
            if (stop is not null && bot.DistanceTo(stop.SceneObject) > within)
                bot.WalkTo(stop.SceneObject, within);
            else
                bot.Step();
        }
    }
}
