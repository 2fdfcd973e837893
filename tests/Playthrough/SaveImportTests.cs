/*
 * Exports saves to named files in the bot's data folder, imports them into the running game, and
 * checks that play matches the imported state. The tests share one bot, started with developer
 * tools, through a field that Dispose closes. Export and Import both go through Choose, which
 * opens the panel and names the file; Import then waits until the new game can be played. Chickens
 * reads the herd and its gate together, so that one comparison covers both.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.DevTools;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Hud.Context;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.SaveSystem;
using Vornale.UI;

namespace Playthrough;

/// <summary>An import boots the game again under services that have seen the game before it.</summary>
public sealed class SaveImportTests : IDisposable
{
    private readonly GameBot bot = GameBot.Start(new() { DeveloperTools = true });

    public void Dispose() => bot.Dispose();

    [Fact]
    public void Missions_and_items_go_back_and_forth_and_play_on()
    {
        bot.PlayUntil("morning-berries");
        var berries = bot.AmountOf("berry");
        Export("early");
        bot.FollowArrow();
        bot.WaitForMission("morning-sticks");
        Export("late");

        // Imported with the settings open, the game must still come back on the plain Hud, with no
        // blur left over from the screen it replaced.
        bot.Press("Settings Button");
        Import("early");
        Assert.True(UIService.IsStateActive("Hud"));
        Assert.Equal(HudContextServiceSettings.HudStates.Default, HudContextService.Instance!.CurrentState);
        Assert.False(AssetCatalog.Load<ScreenBlur>("rendering/screen-blur").IsActive);
        bot.WaitForMission("morning-berries");
        // The early save was taken before the green heart was earned, so the heart must be gone
        // again while the berries stay.
        Assert.Equal((berries, 0), (bot.AmountOf("berry"), bot.AmountOf("heart-green")));
        bot.FollowArrow();
        bot.WaitForMission("morning-sticks");

        Import("early");
        Import("late");
        bot.WaitForMission("morning-sticks");
        Assert.Equal(1, bot.AmountOf("heart-green"));
        bot.FollowArrow();
        bot.WaitForMission("morning-axe");
    }

    [Fact]
    public void Herds_and_gates_are_as_imported()
    {
        bot.PlayUntil("morning-berries");
        var before = Chickens();
        Export("before");
        var other = new QuendoSaveData();
        SaveJson.Overwrite(other, File.ReadAllText(Path.Combine(bot.DataFolder, "before.json")));
        // One save is turned into a second that differs in both values. A flock of 3 behind a shut
        // gate becomes 4 behind an open one, so neither check can pass on leftover state.
        var flock = other.ChickensData.Single();
        flock.TotalChickenCount = before.Count + 1;
        other.UnlockersData.Single(gate => gate.UnlockerId == flock.ChickenId).IsUnlocked = !before.IsOpen;
        File.WriteAllText(Path.Combine(bot.DataFolder, "other.json"), SaveJson.Serialize(other, prettyPrint: true));

        Import("other");
        Assert.Equal((before.Count + 1, !before.IsOpen), Chickens());

        Import("before");
        Assert.Equal(before, Chickens());
    }

    private static JsonImporterExporter Choose(string name)
    {
        JsonImporterExporter.OpenPanel();
        JsonImporterExporter.Instance!.SaveStateName(name);
        return JsonImporterExporter.Instance;
    }

    private (int Count, bool IsOpen) Chickens()
    {
        var herd = bot.Herd(AnimalType.Chicken);
        return (herd.SpawnedAnimals.Count, herd.GetComponent<Unlocker>()!.IsUnlocked);
    }

    private void Export(string name)
    {
        Choose(name).Export();
        bot.Back();
    }

    private void Import(string name)
    {
        // The old player is kept from before the import, and its end shows that the old game is
        // gone. Without that wait, WaitForControl could be satisfied by the game being replaced.
        var player = bot.Player;
        Choose(name).Import();
        bot.WaitUntil(() => !player.IsAlive);
        bot.WaitForControl();
        bot.Wait(2f);
    }
}
