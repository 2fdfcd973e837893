using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using QuendoMobile.Gameplay.Npcs;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;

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

    private static void AssertFails(string reason, Action attempt) =>
        Assert.Contains(reason, Assert.Throws<BotException>(attempt).Message);
}
