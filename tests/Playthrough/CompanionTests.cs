/*
 * Plays the dog, the horse and the two pastures in a finished game, steering the bot and then
 * comparing its look, whether it rides and whether the dog follows. Places are worked out from
 * each pasture's Gate, Inward, Inside and Outside. Tests about changing looks also keep a
 * LookWatch or a FrameEnded handler going, so that what happens between the steps counts too.
 * Those that restart first wait for the save.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.Followers.Horses;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Audio;
using Vornale.Engine.Input;
using Vornale.Engine.Rendering.Particles;
using Vornale.Engine.Rendering.Quads;
using Vornale.LevelSystem.Streaming;

namespace Playthrough;

public sealed class CompanionTests : IDisposable
{
    /// <summary>
    /// How long to stand still before quitting or restarting, so that the place is in the save by
    /// then.
    /// </summary>
    private const float SaveSeconds = 2.5f;

    private static readonly Pasture Sheep = Pasture.Of(AnimalType.Sheep);
    private static readonly Pasture Cows = Pasture.Of(AnimalType.Cow);

    /// <summary>
    /// xUnit makes a new instance for each test and each row of a theory, so none inherits
    /// another's game; Dispose ends it.
    /// </summary>
    private readonly GameBot bot = GameBot.StartAt(StoryPoint.Finished);

    public void Dispose() => bot.Dispose();

    [Fact]
    public void A_dog_saved_on_the_bridge_follows_on()
    {
        bot.WalkTo(104, 32);
        bot.Wait(SaveSeconds);

        // The bridge is in no area, which a plain restart waits for.
        bot.Quit();
        bot.Launch();
        // The pattern also covers the time when there is no Instance yet.
        bot.WaitUntil(() => SceneStreamingService.Instance is { IsStreamingActive: true }, seconds: 120f);
        bot.WalkTo(104, 44);

        bot.WaitUntil(() => bot.DistanceTo(bot.Dog) < 2f, seconds: 2f);
    }

    [Fact]
    public void Every_hole_in_the_world_can_be_dug()
    {
        var holes = Scenes.FindAll<DogHoleSender>().OrderBy(hole => hole.Transform.Position.X).ToList();

        foreach (var hole in holes)
            bot.Dig(hole.HarvestableSource!);

        // Without this, a world with no holes would pass, since zero bones are enough for zero
        // holes.
        Assert.NotEmpty(holes);
        Assert.True(bot.AmountOf("bone") >= holes.Count);
    }

    [Fact]
    public void A_tap_on_the_hint_sends_the_dog_without_moving_the_player_who_may_then_walk_off()
    {
        var hole = bot.Find<HarvestableSource>("Meadow Hole 1");
        bot.WalkTo(18, -14);
        bot.Wait(1f);
        var stood = bot.Position;

        bot.TapOn(hole, metresAbove: 2.6f);
        bot.Wait(0.3f);
        // Had the tap been taken as an order to walk, he would be more than 5 cm away after 0.3 s.
        Assert.InRange(Vector2.Distance(stood, bot.Position), 0f, 0.05f);
        bot.WalkTo(2, -12);

        bot.WaitUntil(() => hole.IsDepleted && bot.DistanceTo(bot.Dog) < 2f);
    }

    [Fact]
    public void Trading_looks_with_the_dog_among_the_sheep_is_seen_and_heard_both_ways_and_riding_is_not_taken_for_it()
    {
        var puffs = bot.Find("Swap Effects").GetComponentsInChildren<ParticleEmitter>();
        // Counts from the start of the recording, so the expected pairs add up: (1, 0) on the way
        // in, (1, 1) on the way out, and still (1, 1) after the cow pasture.
        int Heard(string key) => Sounds.Recorded.Count(each => each.Sound.Key == key);

        foreach (
            var (way, look, heard) in new[] { (Sheep.Inside, "As Dog", (1, 0)), (Sheep.Outside, "Quendo", (1, 1)) }
        )
        {
            bot.Chase(() => way, () => bot.Look == look);
            Assert.Equal(heard, (Heard("sound/swap"), Heard("sound/swap-back")));
            Assert.All(puffs, puff => Assert.True(puff.IsPlaying));
        }

        bot.EnterPasture(AnimalType.Cow);
        bot.LeavePasture(AnimalType.Cow);
        Assert.Equal((1, 1), (Heard("sound/swap"), Heard("sound/swap-back")));
    }

    [Fact]
    public void Running_into_the_sheep_pasture_while_the_dog_is_off_digging_swaps_once_and_drops_the_hole()
    {
        using var watch = new LookWatch(bot);
        var hole = bot.Find<HarvestableSource>("Meadow Hole 1");
        bot.WalkTo(Sheep.Gate - Sheep.Inward);
        bot.Dog.SendDogToHole(hole);
        // The dog must have begun to dig, or there would be no work for the swap to break off.
        bot.WaitUntil(() => hole.IsBeingHarvested);

        bot.Chase(() => Sheep.Inside, () => bot.Look == "As Dog");
        // Added only once the look has changed, as he still looks like Quendo until then. From
        // here on a single frame in another look fails the test.
        bot.FrameEnded += () => Assert.Equal("As Dog", bot.Look);
        bot.WalkTo(Sheep.Inside);
        bot.Wait(3f);

        Assert.False(hole.IsDepleted || hole.IsBeingHarvested);
        Assert.False(hole.RequireComponent<DogHoleSender>().HoleIndicator!.IsActive);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    [InlineData(1.4f)]
    public void Dithering_at_the_sheep_gate_leaves_both_in_their_own_looks(float seconds)
    {
        using var watch = new LookWatch(bot);
        bot.WalkTo(Sheep.Gate - Sheep.Inward);

        // Three pushes in and three out, by turns. The length of a push decides how far a swap
        // gets before he turns back.
        for (var i = 0; i < 6; i++)
            bot.Push(i % 2 == 0 ? Sheep.Inward : -Sheep.Inward, seconds);
        bot.WalkTo(Sheep.Outside);
        bot.Wait(2f);

        Assert.Equal(("Quendo", true), (bot.Look, bot.Dog.IsFollowing));
        Assert.True(bot.Dog.Transform.Find("Dog")!.SceneObject.IsActive);
    }

    /// <summary>
    /// The dog does not follow while the player wears its look, so both halves of the pair must
    /// turn over together, first at the restart and again on leaving.
    /// </summary>
    [Fact]
    public void A_restart_among_sheep_resumes_in_the_dogs_look_where_the_player_stood()
    {
        bot.WalkTo(18, 6);
        var stood = bot.Position;

        Restart();

        Assert.Equal(("As Dog", false), (bot.Look, bot.Dog.IsFollowing));
        Assert.InRange(Vector2.Distance(stood, bot.Position), 0f, 0.5f);
        bot.LeavePasture(AnimalType.Sheep);
        Assert.Equal(("Quendo", true), (bot.Look, bot.Dog.IsFollowing));
    }

    /// <summary>
    /// One row restarts 5 m inside the gate and the other 0.6 m outside it, where he comes back on
    /// foot. Both must end alike once he goes in and out.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(-0.6f, false)]
    public void After_a_restart_in_the_saddle_the_player_rides_among_cows_and_walks_away(
        float metresInside,
        bool resumesRiding
    )
    {
        bot.Mount();
        bot.WalkTo(Cows.Gate + Cows.Inward * metresInside);

        Restart();

        using var watch = new LookWatch(bot);
        Assert.Equal(resumesRiding, bot.IsRiding);
        bot.WalkTo(Cows.Inside);
        Assert.Equal(("Riding", true, false), (bot.Look, bot.IsRiding, bot.Dog.IsFollowing));
        bot.WalkTo(Cows.Outside);
        Assert.Equal(("Quendo", false, true), (bot.Look, bot.IsRiding, bot.Dog.IsFollowing));
    }

    [Fact]
    public void However_the_threshold_is_crossed_the_player_rides_inside_it_and_walks_outside()
    {
        bot.WalkTo(Cows.Outside);
        using var watch = new LookWatch(bot);
        bot.FrameEnded += () =>
        {
            // The distance past the gate along Inward, negative outside. Between -3 and 0 either
            // state will do, which leaves room for getting on and off; on foot at 0.5 or riding at
            // -4 fails.
            var metresInside = Vector2.Dot(bot.Position - Cows.Gate, Cows.Inward);
            bot.Expect(bot.IsRiding ? metresInside > -3f : metresInside < 0f);
        };

        foreach (var across in (float[])[0f, -2f, 2f, 0.5f])
        {
            // The sideways shift is turned round and tripled for the way out, so he crosses at a
            // slant: for 2 he heads 2 m to one side inside, then 6 m to the other outside. Each
            // chase ends as soon as the state changes, so he may turn back at the threshold.
            bot.Chase(() => Cows.Inside + new Vector2(across, 0f), () => bot.IsRiding);
            bot.Chase(() => Cows.Outside - new Vector2(across * 3f, 0f), () => !bot.IsRiding);
        }
        bot.Wait(2f);

        Assert.Equal("Quendo", bot.Look);
        Assert.InRange(Vector2.Distance(bot.Nearest<Horse>().Transform.Position.XZ, Cows.Gate), 0f, 0.5f);
    }

    [Fact]
    public void A_screen_opened_in_mid_jump_holds_the_rider_until_it_closes()
    {
        // Look is null in mid jump, which is the moment to break off Mount and open the screen.
        bot.RepeatUntilInterrupted(bot.Mount, when: () => bot.Look is null);
        bot.OpenBackpack();
        bot.WaitUntil(() => bot.IsRiding);
        var landed = bot.Position;

        InputFeed.Press(Control.W);
        bot.Wait(1f);
        InputFeed.Release(Control.W);

        // Compared exactly, since a held W must not move him at all while the backpack is open.
        Assert.Equal(landed, bot.Position);
        bot.CloseBackpack();
        bot.WalkTo(Cows.Inside);
    }

    [Fact]
    public void A_led_cow_hangs_on_a_sagging_rope_from_the_riders_hand_until_she_is_penned()
    {
        // From the pasture's far side from the milking shed, so that she is not caught by its door, where she would go
        // straight in: where the herd grazes depends on all that was played before.
        bot.EnterPasture(AnimalType.Cow);
        bot.WalkTo(84, 56);
        bot.Catch(AnimalType.Cow);
        bot.WalkTo(76, 58);
        // The lasso may have flown only as she came along: its rope takes a moment to settle.
        bot.Wait(2f);

        var rope = bot.Nearest<AnimalEntity>(cow => cow.CurrentStateName == "Led")
            .GetComponentInChildren<LineRenderer>()!;
        var (hand, neck) = (rope.Points[0], rope.Points[^1]);
        Assert.Equal(PlayerFinder.MountedHorseVisual!.RightHandIKTarget!.Position, hand);
        Assert.InRange(Vector3.Distance(neck, rope.Transform.Position), 0.5f, 2f);
        // How far the rope's middle point hangs below the middle of a straight line from hand to
        // neck. It should be a tenth of the span: 0.4 m for a rope of 4 m, give or take 0.06.
        var sag = (hand.Y + neck.Y) / 2f - rope.Points[rope.PointCount / 2].Y;
        Assert.Equal(Vector3.Distance(hand, neck) / 10f, sag, 0.06f);
        bot.Deliver(AnimalType.Cow);
        // This is the renderer found while she was led, so penning her must switch it off.
        Assert.False(rope.Enabled);
    }

    /// <summary>
    /// Saves, restarts and then gives the game a second to settle. Without the first wait the
    /// restart could bring back an earlier place.
    /// </summary>
    private void Restart()
    {
        bot.Wait(SaveSeconds);
        bot.Restart();
        bot.Wait(1f);
    }
}
