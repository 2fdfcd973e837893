/*
 * Launches the herding prototype, has the bot pen its five sheep and checks three seconds later
 * that they are all free again.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Playthrough;

/// <summary>The herding prototype in its own scene, played by the bot.</summary>
public sealed class HerdingPrototypeTests
{
    [Fact]
    public void The_bot_drives_the_whole_flock_into_the_pen_and_the_sheep_come_back()
    {
        using var bot = new GameBot();
        bot.LaunchHerdingPrototype();
        // The manager is read only after the launch, which brings up its scene.
        var manager = PT_SheepManager.Instance!;
        Assert.Equal(
            ["Sheep_1", "Sheep_2", "Sheep_3", "Sheep_4", "Sheep_5"],
            manager.GetAllSheep().Select(sheep => sheep.SceneObject.Name)
        );

        bot.PenEverySheep();
        bot.Wait(3f);

        // The manager's count and the sheep's own states are checked separately, so the two must
        // agree.
        Assert.Equal(0, manager.GetCollectedSheepCount());
        Assert.All(
            manager.GetAllSheep(),
            sheep => Assert.NotEqual(PT_SheepBehaviour.SheepState.Collected, sheep.GetCurrentState())
        );
        bot.Quit();
    }
}
