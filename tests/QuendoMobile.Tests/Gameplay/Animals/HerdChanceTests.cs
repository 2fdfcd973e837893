/*
 * Runs the same flock twice, once with extra draws from the shared Rng mixed in, and expects
 * identical positions at the start and after 600 frames. This holds only while the animals' own
 * choices do not depend on how often others draw.
 */
using QuendoMobile.Gameplay.Animals;

namespace QuendoMobile.Tests.Gameplay.Animals;

public sealed class HerdChanceTests : HerdTest
{
    [Fact]
    public void A_flock_comes_up_and_goes_the_same_way_however_much_the_rest_of_the_game_draws_meanwhile()
    {
        var quiet = Graze(draws: 0);
        var busy = Graze(draws: 5);

        Assert.Equal(quiet.Started, busy.Started);
        Assert.Equal(quiet.Ended, busy.Ended);
        // Guards against a flock that never moved, for which the two checks above would prove
        // nothing.
        Assert.NotEqual(quiet.Started, quiet.Ended);
    }

    /// <summary>Where the flock stood at the start, and where after it has grazed and fled a while.</summary>
    private (Vector3[] Started, Vector3[] Ended) Graze(int draws)
    {
        Reboot();
        // Without this the second run would restore what the first one saved and not start alike.
        foreach (var file in Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories))
            File.Delete(file);
        // Drawn before the yard exists, so that the places where the sheep come up are put to the
        // test as well.
        Draw(draws * 10);
        StartYard(AnimalType.Sheep, animals: 4);
        var started = Positions();
        for (var frame = 0; frame < 600; frame++)
        {
            Draw(draws);
            if (frame == 300)
                Player.Position = new(-2f, 0f, 0f);
            RunFrames();
        }
        return (started, Positions());
    }

    private Vector3[] Positions() => [.. Herd.Select(sheep => sheep.Transform.Position)];

    private static void Draw(int count)
    {
        for (var i = 0; i < count; i++)
            Rng.Range(0f, 1f);
    }
}
