/*
 * Plays the opening up to the felling of the oak, then restarts to check that the save kept both
 * the backpack and the felled tree. Watch pictures each harvest part way and when done. Backpack
 * and Standing turn game state into plain values, which can be compared across the restart and the
 * regrowth.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Gathers, crafts an axe and fells the old oak; after a restart, finds the same backpack and the same stump.</summary>
public sealed class GatheringRoute : Route
{
    private const string Oak = "Old Oak";

    protected override void Play(GameBot bot)
    {
        bot.PlayUntil("morning-berries");
        Watch(bot, "Patch Bush 1", "picking");
        bot.Gather("stick", 3);
        bot.WaitForMission("morning-axe");
        bot.Craft("stone-axe");
        Watch(bot, Oak, "chopping");
        bot.Expect(bot.AmountOf("stone-axe") == 1 && bot.AmountOf("wood") >= 3, "an axe, and the oak's wood");

        // Time for the mission's reward to arrive.
        bot.Wait(5f);
        var backpack = Backpack();
        bot.Restart();
        bot.Expect(Backpack() == backpack, $"to hold {backpack} again, not {Backpack()}");
        bot.Expect(Standing(bot) is (Looks: 0, Blocks: false), "only a stump, which is not in the way");
        bot.Picture("stump");

        // Out of reach, or he would set about it again at once.
        bot.WalkTo(-30f, -11.5f);
        bot.WaitUntil(() => Standing(bot) is (Looks: 1, Blocks: true), seconds: 45f, "the oak to grow back");
        bot.Wait(1f);
        bot.Picture("regrown");
    }

    private static void Watch(GameBot bot, string name, string picture)
    {
        var source = bot.Find<HarvestableSource>(name);
        bot.StartHarvesting(source);
        // Waits until health is under 70%, so the picture falls in the middle of the work.
        bot.WaitUntil(() => source.HealthPercent < 0.7f);
        bot.Wait(0.15f);
        bot.Picture(picture);
        bot.WaitUntil(() => source.IsDepleted);
        bot.Wait(0.3f);
        bot.Picture($"{picture}-done");
        bot.WaitForDrops();
    }

    /// <summary>
    /// Lists the filled slots in slot order, such as "1 stone-axe, 3 wood", so a stack in another
    /// place counts as a difference too. The inventory is looked up anew at each call, as a restart
    /// comes between the two.
    /// </summary>
    private static string Backpack() =>
        string.Join(
            ", ",
            PlayerFinder
                .PlayerInventory!.Slots.Where(slot => !slot.IsEmpty)
                .Select(slot => $"{slot.Amount} {slot.Item!.Id}")
        );

    /// <summary>
    /// Looks counts the mesh renderers under the oak's Motion, 0 for a stump and 1 for a grown
    /// tree; Blocks tells whether its navigation obstacle is on.
    /// </summary>
    private static (int Looks, bool Blocks) Standing(GameBot bot) =>
        (
            bot.Find($"{Oak}/Motion").GetComponentsInChildren<MeshRenderer>().Count,
            bot.Find<NavigationObstacle>(Oak).Enabled
        );
}
