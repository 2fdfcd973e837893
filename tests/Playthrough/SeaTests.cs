using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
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
}
