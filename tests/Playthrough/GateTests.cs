/*
 * Drives a bot through the world's barriers, opens them by calling Unlock directly and checks what
 * has changed. Reachability is asked of the navigation mesh from wherever the player stands, so
 * the last walk before a check is part of that check. Waits give the world time to react to an
 * unlocking or an arrival, and restarts show which changes are kept.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Utility;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Hud.Context;
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.UI;

namespace Playthrough;

/// <summary>The gates of the real world. These tests open them by hand, so that they hold whatever the story asks.</summary>
public sealed class GateTests
{
    [Fact]
    public void Fog_and_bridge_bar_the_way_until_the_player_comes_up_to_them_unlocked_and_then_stay_open()
    {
        using var bot = GameBot.Start();
        bot.WalkTo(47, -7);
        bot.Wait(4f);
        // Four seconds beside the locked gate leave the way shut, so nearness alone does not open
        // it.
        Assert.False(CanReach(bot, 70, -7));

        bot.WalkTo(38, -7);
        Gate(bot, "Causeway Gate").Unlock();
        bot.Wait(4f);
        bot.Restart();
        // Unlocked from a distance and still shut after a restart: the walk to (47, -7) below has
        // to come after the unlocking.
        Assert.False(CanReach(bot, 70, -7));
        bot.WalkTo(47, -7);
        bot.Wait(3.5f);
        bot.WalkTo(104, 21);
        Assert.False(CanReach(bot, 104, 44));

        Gate(bot, "Highmoor Bridge").Unlock();
        bot.Wait(1f);

        // Mid-span is too far from either shore to be walkable before the bridge has been restored.
        bot.WalkTo(104, 32);
        bot.Wait(2.5f);
        bot.Restart();
        // Position lies on the ground plane, so its Y is the world's Z: he is still at about 32,
        // out on the span.
        Assert.InRange(bot.Position.Y, 31f, 33f);
        bot.WalkTo(104, 44);
        bot.Restart();
        // Asked from the far shore back to the start, so a single path needs both the bridge and
        // the causeway open.
        Assert.True(CanReach(bot, 38, -7));
    }

    [Fact]
    public void The_fig_wakes_in_sight_and_stays_awake()
    {
        using var bot = GameBot.Start();
        Gate(bot, "Vale Fig").Unlock();
        bot.Wait(1f);
        // Unlocked but not yet approached, the tree keeps its first look. The second must outlast
        // the restart below.
        Assert.Equal(0, bot.Find<ObjectSelector>("Vale Fig/Tree").SelectedIndex);

        bot.WalkTo(4, 15);
        bot.Restart();
        Assert.Equal(1, bot.Find<ObjectSelector>("Vale Fig/Tree").SelectedIndex);
    }

    [Theory]
    [InlineData("Chickens", -4, 8)]
    [InlineData("Flock", 21, 2)]
    public void A_field_gate_bars_its_pasture_while_locked(string herd, float x, float z)
    {
        using var bot = GameBot.Start();
        bot.Wait(1f);
        Assert.False(CanReach(bot, x, z));

        Gate(bot, herd).Unlock();
        bot.Wait(1f);
        Assert.True(CanReach(bot, x, z));
    }

    [Fact]
    public void A_pop_up_blurs_the_world_and_hides_signs_and_the_pastures_HUD_returns_after_it()
    {
        using var bot = GameBot.Start();
        var blur = AssetCatalog.Load<ScreenBlur>("rendering/screen-blur");
        Gate(bot, "Chickens").Unlock();
        Gate(bot, "Journal Gate").Unlock();
        bot.Wait(1f);
        var sign = bot.Find<Canvas>("Causeway Gate/Sign");
        Assert.True(bot.CanPress("Journal Button"));
        bot.WalkTo(-1, 8);
        Assert.False(bot.CanPress("Journal Button"));

        // With nothing open, going back brings up the pop-up, and going back again closes it.
        bot.Back();
        Assert.Equal(HudContextServiceSettings.HudStates.PopupOpened, HudContextService.Instance!.CurrentState);
        Assert.Equal((true, false), (blur.IsActive, sign.Enabled));

        bot.Back();
        bot.Wait(0.5f);
        Assert.Equal((false, true), (blur.IsActive, sign.Enabled));
        Assert.True(bot.Sees("Catch"));
    }

    private static Unlocker Gate(GameBot bot, string name) => bot.Find<Unlocker>(name);

    private static bool CanReach(GameBot bot, float x, float z)
    {
        var (start, path) = (bot.Player.Position, new NavigationPath());
        // Only X and Z are replaced, so the goal has the player's own height. A partial path
        // counts as out of reach.
        NavigationMesh.CalculatePath(start, start with { X = x, Z = z }, path, AreaMask.Land);
        return path.Status == PathStatus.Complete;
    }
}
