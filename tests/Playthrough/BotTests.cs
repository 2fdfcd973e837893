using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Fishing;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering.Sight;
using Vornale.MessageSystem;

namespace Playthrough;

/// <summary>Every other test here trusts the bot to fail where a player would.</summary>
public sealed class BotTests
{
    [Fact]
    public void The_bot_fails_where_a_player_would_and_says_why()
    {
        using var bot = GameBot.Start();

        AssertFails("it is not shown", () => bot.Press("Leave/Quit"));
        AssertFails("nothing has that name", () => bot.Press("Win The Game"));
        AssertFails("in vain for: () => bot.Area is null", () => bot.WaitUntil(() => bot.Area is null, 1f));
        AssertFails("no way leads there", () => bot.WalkTo(0, -40));

        bot.Press("Settings Button");
        AssertFails("it is not interactable", () => bot.Press("Hud Side/Left"));

        Log.Warning("Something odd");
        AssertFails("Something odd", () => bot.Step());
    }

    [Fact]
    public void It_fails_where_the_arrow_points_out_to_sea_or_the_player_is_held_at_a_fence()
    {
        using (var bot = GameBot.Start())
        {
            // So far out at sea that no way leads even near them, nor past a bridge toward them.
            foreach (var source in Scenes.FindAll<HarvestableSource>())
                source.Transform.Position = new Vector3(-10f, 0f, -150f);
            foreach (var person in Scenes.FindAll<Npc>())
                person.Transform.Position = new Vector3(-10f, 0f, -150f);
            foreach (var crossing in Scenes.FindAll<Crossing>())
                crossing.Enabled = false;
            AssertFails("over water, a cliff or a wall", () => bot.Wait(3f));
        }

        using (var bot = GameBot.Start())
        {
            // Held head-on against the fence until about when the watch's patience runs out, then turned along it
            // without letting go: he slides away, which is no snag.
            foreach (var held in new[] { 1.9f, 1.95f, 2f, 2.05f })
            {
                bot.WalkTo(26f, -4.6f, within: 0.1f);
                InputFeed.Press(Control.W);
                bot.Wait(held);
                InputFeed.Press(Control.A);
                InputFeed.Release(Control.W);
                bot.Wait(0.5f);
                InputFeed.ReleaseAll();
                Assert.True(bot.Position.X < 25f, $"He stayed at {bot.Position}.");
            }

            bot.WalkTo(26f, -4.6f);
            bot.Player.RequireComponent<NavigationAgent>().Speed = 0f;
            AssertFails("to slide along the edge", () => bot.Push(Vector2.Normalize(Vector2.One), 3f));
        }
    }

    [Fact]
    public void It_fails_when_a_turn_or_a_lock_is_held_for_long_with_nothing_on_screen_that_says_why()
    {
        using var bot = GameBot.Start();
        var locks = PlayerFinder.BlockMovement!.MovementLockState;

        // An open screen explains both.
        bot.Press("Settings Button");
        Messages.PublishOnActionQueue<HeldTurn>(turn => turn.ActionId = "held");
        locks.Lock("held");
        bot.Wait(25f);

        bot.Back();
        AssertFails("the action queue to move on, not to stay with HeldTurn 'held'", () => bot.Wait(21f));
        Messages.PublishNextElementOnActionQueue<HeldTurn>("held");
        AssertFails("the player to be free to move, not held by held", () => bot.Wait(21f));
        locks.Unlock("held");
        bot.Wait(25f);
    }

    [Fact]
    public void It_fails_where_a_person_or_a_low_bough_hides_the_player_and_does_not_fade()
    {
        using var bot = GameBot.Start();
        var sight = bot.Player.RequireComponent<KeepInSight>();
        foreach (
            var (behind, hider) in new[]
            {
                (new Vector2(8f, -2.6f), "'Pip/Look'"),
                (new(1.4f, -0.6f), "'blossom-tree'"),
            }
        )
        {
            bot.WalkTo(behind, within: 0.1f);
            bot.Wait(0.5f);

            // Looked for above his head, he is left hidden once what hid him has come back whole.
            sight.Height = 6f;
            AssertFails(hider, () => bot.Wait(1f));
            sight.Height = 1.5f;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_passes_a_bell_rung_behind_the_windmill_while_the_ringer_is_kept_in_sight_and_fails_it_otherwise(
        bool isKept
    )
    {
        using var bot = GameBot.Start(new() { StartAt = StoryPoint.Finished });
        var bell = bot.Find<BoatTeleporterUI>("Vale Bell");
        var ringer = bell.Transform.Find("Ringer")!;

        // Set down just north of the windmill, which stands between the camera and whoever rings it there.
        bot.WalkTo(10f, -2.8f);
        bell.Transform.Position += bot.Player.Position - ringer.Position;
        ringer.RequireComponent<KeepInSight>().Enabled = isKept;
        bot.Wait(0.5f);
        bot.Press("Vale Bell/Balloon/Canvas/Near");
        bot.WaitUntil(() => bell.IsRinging, 3f);

        // The boat is not waited for: it would come to a mooring on land.
        if (isKept)
        {
            bot.Wait(1f);
            return;
        }

        var failure = Assert.Throws<BotException>(() => bot.Wait(1f)).Message;
        Assert.Contains("between the camera and Ringer", failure);
        Assert.Contains("'Windmill'", failure);
    }

    [Fact]
    public void It_lets_the_dog_refuse_a_hole_that_no_way_leads_to_but_fails_one_that_Quendo_could_walk_to()
    {
        using var bot = GameBot.StartAt(StoryPoint.Sheep);
        var dog = bot.Find<DogController>("Biscuit");
        var hole = bot.Nearest<DogHoleSender>().HarvestableSource!;
        var onLand = hole.Transform.Position;

        hole.Transform.Position = new Vector3(-10f, 0f, -150f);
        dog.SendDogToHole(hole);
        bot.Step();

        hole.Transform.Position = onLand;
        dog.RequireComponent<NavigationAgent>().AreaMask = AreaMask.None;
        dog.SendDogToHole(hole);
        AssertFails("is not reachable via NavMesh", () => bot.Step());
    }

    private static void AssertFails(string reason, Action attempt) =>
        Assert.Contains(reason, Assert.Throws<BotException>(attempt).Message);

    /// <summary>A turn that nothing in the game ends.</summary>
    private sealed class HeldTurn : GenericActionQueueMessage;
}
