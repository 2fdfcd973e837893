/*
 * Moves a bare transform between three spawned areas and checks which emitters are playing. The
 * constructor starts scene streaming, spawns the areas and hands the walker to the service as the
 * player, so WalkTo is all a test needs to change area. No area sound is expected until
 * SceneLoadCompletedMessage has been published, so each test walks to a first area and then
 * publishes it.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Sound;
using Vornale.Engine.Audio;
using Vornale.LevelSystem;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Sound;

public sealed class SoundPlayByAreaTests : FrameworkTest
{
    private const float Farmyard = 0f;
    private const float OakWood = 10f;
    private const float Harbour = 20f;
    /// <summary>
    /// No area is spawned at this x, so walking here leaves all of them; the last region's sounds
    /// are expected to go on.
    /// </summary>
    private const float OpenSea = 50f;

    private readonly Transform walker;

    public SoundPlayByAreaTests()
    {
        UseGameContent();
        StartServices(new SceneStreamingServiceSettings());
        foreach (var (area, x) in new[] { ("farmyard", Farmyard), ("oak-wood", OakWood), ("harbour", Harbour) })
        {
            Spawn(
                $$"""
                position: [{{x}}, 0, 0]
                components:
                  BoxCollider:
                  AreaDefinition: { areaId: world/{{area}}, raycastMask: all, groundColliders: [.] }
                """
            );
        }

        walker = new SceneObject("Walker").Transform;
        SceneStreamingService.Instance!.SetPlayerTransform(walker);
    }

    /// <summary>
    /// Looks at the emitters alive now, whereas Sounds.Recorded counts each start, so the two
    /// together tell a sound that kept playing from one that was restarted.
    /// </summary>
    private static string[] Playing =>
        [.. Scenes.FindAll<SoundEmitter>().Where(emitter => emitter.IsPlaying).Select(emitter => emitter.Sound!.Key)];

    [Fact]
    public void Each_region_has_its_tune_and_ambience_from_the_first_finished_load_on()
    {
        SceneLoader.Load("sound/sound");

        // The effects need the rest of the game.
        Scenes.FindAll<SoundBankLoading>().Single().SceneObject.Destroy();
        WalkTo(Farmyard);
        Assert.Empty(Playing);

        Messages.Publish<SceneLoadCompletedMessage>();
        WalkTo(OakWood);
        WalkTo(OpenSea);
        Assert.Equal(["sound/tunes/clover-vale", "sound/ambience/clover-vale"], Playing);
        // One start each for tune and ambience: passing from the farmyard to the oak wood and out
        // to sea must not start them again.
        Assert.Equal(2, Sounds.Recorded.Count);

        WalkTo(Harbour);
        Assert.Equal(["sound/tunes/amber-dunes", "sound/ambience/amber-dunes"], Playing);
    }

    [Theory]
    [InlineData("true", 0)]
    [InlineData("false", 1)]
    public void A_cutscene_holds_back_only_the_sounds_that_ask_for_it(string stopOnCutScene, int playingMeanwhile)
    {
        Spawn(
            $$"""
            components:
              SoundEmitter: sound/boat
              SoundPlayByArea: { soundEmitter: ., areaIdList: world/clover-vale-areas, stopOnCutScene: {{stopOnCutScene}} }
            """
        );
        WalkTo(Farmyard);
        Messages.Publish<SceneLoadCompletedMessage>();

        Messages.Publish<OnAnyStartCutSceneMessage>();
        Assert.Equal(playingMeanwhile, Playing.Length);
        // Changing area twice during the cutscene must neither start a held-back sound nor stop
        // the other one; once it ends, one sound plays in both cases.
        WalkTo(Harbour);
        WalkTo(OakWood);
        Assert.Equal(playingMeanwhile, Playing.Length);

        Messages.Publish<OnAnyStopCutSceneMessages>();
        Assert.Single(Playing);
    }

    private void WalkTo(float x)
    {
        walker.Position = new(x, 0, 0);
        // Gives the area change and the switch of sounds time to happen before the caller asserts.
        RunSeconds(1.5f);
    }
}
