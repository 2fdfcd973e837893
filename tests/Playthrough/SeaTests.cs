using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;

namespace Playthrough;

/// <summary>The boat on the real sea and the lagoon, at the real jetties.</summary>
public sealed class SeaTests
{
    private const float SteeringSeconds = 6f;

    [Fact]
    public void Steered_at_any_jetty_from_anywhere_off_it_the_boat_lands_Quendo_on_walkable_ground_or_keeps_him_aboard_and_he_boards_again()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.Finished, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        bot.Board();
        var random = new Random(15);
        foreach (var (jetty, bell) in Sailing.Jetties)
        {
            var (end, landings, boardings) = (bot.EndOf(jetty), 0, 0);
            for (var trial = 0; trial < 10; trial++)
            {
                var angle = random.NextSingle() * MathF.Tau;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (4f + random.NextSingle() * 8f);
                var near = new Vector3(end.X + offset.X, 0f, end.Y + offset.Y);
                if (!NavigationMesh.TryFindNearest(near, 0.2f, out var water, AreaMask.Ocean))
                    continue;

                bot.Boat.AgentController.Agent.Warp(water);
                bot.Wait(0.2f);
                for (var held = 0f; bot.IsAboard && held < SteeringSeconds; held += 1f)
                    bot.Push(end - water.XZ, 1f);

                if (bot.IsAboard)
                    continue;

                landings++;
                bot.Wait(2f);
                bot.ExpectAshore();

                // Back aboard by walking into the boat where it lies, as a player would, or by the shore's bell when it
                // lies out of reach of the boards.
                boardings += bot.BoardAgain(bell) ? 1 : 0;
                bot.Expect(bot.IsAboard, $"Quendo aboard again at {jetty}");
            }
            Assert.True(landings >= 3, $"Only {landings} landings at {jetty}.");
            Assert.True(boardings >= 1, $"Not once aboard again from where the boat landed at {jetty}.");
        }
    }

    [Fact]
    public void A_screen_opened_aboard_or_in_a_jump_holds_the_boat_or_Quendo_still_even_by_a_jetty_until_it_closes()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.Finished, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        var boat = bot.Boat.Transform;

        // Opened during the jump aboard, the backpack holds the boat once it answers the helm.
        bot.Board(jumping: bot.OpenBackpack);
        var moored = boat.Position.XZ;
        InputFeed.Press(Control.W);
        bot.Wait(1f);
        Assert.InRange(Vector2.Distance(moored, boat.Position.XZ), 0f, 0.05f);
        bot.CloseBackpack();
        bot.Wait(0.8f);
        Assert.True(Vector2.Distance(moored, boat.Position.XZ) > 1.5f, "The boat did not sail once the backpack shut.");

        // Under way with a key held when the backpack opens, the boat stops at once and stays stopped.
        bot.OpenBackpack();
        bot.Wait(0.3f);
        var stopped = boat.Position.XZ;
        bot.Wait(1.5f);
        Assert.InRange(Vector2.Distance(stopped, boat.Position.XZ), 0f, 0.05f);
        bot.CloseBackpack();
        bot.Wait(1f);
        Assert.True(
            Vector2.Distance(stopped, boat.Position.XZ) > 2f,
            "The boat did not sail on once the backpack shut."
        );
        InputFeed.ReleaseAll();

        // Off a jetty's end, steering at it while the backpack is open neither moves the boat nor lands Quendo.
        var end = bot.EndOf("Vale Jetty");
        Assert.True(NavigationMesh.TryFindNearest(new(end.X + 3.2f, 0f, end.Y), 0.3f, out var off, AreaMask.Ocean));
        bot.Boat.AgentController.Agent.Warp(off);
        bot.Wait(0.5f);
        bot.OpenBackpack();
        InputFeed.Press(Control.A);
        bot.Wait(1.5f);
        Assert.True(bot.IsAboard, "Quendo landed from behind the backpack.");
        Assert.InRange(Vector2.Distance(off.XZ, boat.Position.XZ), 0f, 0.05f);
        bot.CloseBackpack();
        bot.WaitUntil(() => !bot.IsAboard, 3f, "Quendo to land at the jetty once the backpack shut");

        // Opened during the jump ashore, the backpack holds Quendo on the jetty once he is on his feet.
        InputFeed.ReleaseAll();
        bot.Wait(0.2f);
        bot.OpenBackpack();
        bot.Wait(2f);
        bot.ExpectAshore();
        var landed = bot.Position;
        InputFeed.Press(Control.A);
        bot.Wait(1f);
        Assert.InRange(Vector2.Distance(landed, bot.Position), 0f, 0.05f);
        bot.CloseBackpack();
        bot.Wait(0.8f);
        Assert.True(Vector2.Distance(landed, bot.Position) > 1.5f, "Quendo did not walk once the backpack shut.");
        InputFeed.ReleaseAll();
    }
}
