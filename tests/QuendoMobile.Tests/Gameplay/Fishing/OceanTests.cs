/*
 * Checks that the sea shifts with the player in steps of four units, that it stays put while he is
 * aboard a boat that does not exist, and that a floating object matches the wave of the water
 * material. The tests spawn their objects from inline templates, run frames and then read the
 * transforms. Expected wave heights are computed from the material's own values, not written down.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Tests.Gameplay.Player;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Tests.Gameplay.Fishing;

public sealed class OceanTests : PlayerTest
{
    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(5f, 4f)]
    [InlineData(-3f, -4f)]
    [InlineData(7.9f, 8f)]
    public void The_sea_follows_the_player_in_whole_steps_and_keeps_its_height(float x, float surfaceX)
    {
        var sea = Spawn("{ position: [0, -0.2, 1], components: { OceanFollowPlayer: } }").Transform;
        Agent.Warp(new Vector3(x, 0.8f, -13f));
        RunFrames();

        // The expected positions fit rounding to the nearest multiple of 4 and adding the spawn
        // position: x 3 gives 4, 7.9 gives 8, and z -13 gives -12, which with the starting 1 makes
        // -11.
        Near.Equal(new Vector3(surfaceX, -0.2f, 1f - 12f), sea.Position);
    }

    [Fact]
    public void With_Quendo_aboard_a_boat_that_is_not_there_yet_the_sea_stays_where_it_was()
    {
        var sea = Spawn("{ position: [0, -0.2, 1], components: { OceanFollowPlayer: } }").Transform;
        Agent.Warp(new Vector3(6f, 0.8f, -13f));
        RunFrames();
        // An x of 6 lies halfway between two steps, so the position to hold is read from the run
        // instead of being computed.
        var followed = sea.Position;

        FishingService.SetBoatState(isPlayerOnBoat: true, isFollowerOnBoat: false);
        RunFrames(2);
        Near.Equal(followed, sea.Position);
    }

    [Fact]
    public void A_floating_thing_rides_the_wave_that_the_water_draws_and_leans_with_its_slope()
    {
        var water = AssetCatalog.Load<Material>("rendering/water");
        var (height, speed, frequency) = (
            water.GetFloat("_Wave_height"),
            water.GetFloat("_Wave_speed"),
            water.GetFloat("_Wave_frequency")
        );
        var buoy = Spawn(
            "{ position: [2, 0, -10], children: [{ name: Buoy, components: { WaveInfluenceVisual: { waterMaterial: rendering/water } } }] }"
        )
            .Transform.Find("Buoy")!;

        for (var frame = 0; frame < 40; frame++)
        {
            RunFrames();
            // The 2 is the buoy's x, so the phase depends on place as well as on time.
            var phase = Time.Now * speed + 2f * frequency * 6.28f;
            Assert.Equal(height * MathF.Sin(phase), buoy.Position.Y, 4);
            // Leaning from the crest: the slope is taken over the metre east of it.
            var slope = MathF.Cos(phase + frequency * 6.28f / 2f);
            // The rise sin(p + k) - sin(p) equals 2 cos(p + k/2) sin(k/2), so the cosine at the
            // midpoint gives its sign. Ground that rises to the east tips Up to the west, hence
            // the minus; nearly flat frames are skipped because their sign is unstable.
            if (MathF.Abs(slope) > 0.05f)
                Assert.Equal(MathF.Sign(-slope), MathF.Sign(buoy.Up.X));
            Near.Equal(new Vector2(2f, -10f), buoy.Position.XZ);
        }
    }
}
