using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Sequencing;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class CutScenePlayerTests : SavingTest
{
    private readonly List<string> heard = [];

    public CutScenePlayerTests()
    {
        AddContent(
            "cuts/hello.sequence.yaml",
            "tracks: [{ clips: [{ start: 0, duration: 2, clip: LockPlayerAction }, { start: 0.5, duration: 0.5, clip: HideHUDAction }] }]"
        );
        Boot();
    }

    [Fact]
    public void A_saved_cutscene_holds_the_queue_until_its_director_stops_and_never_plays_again()
    {
        var (player, director) = Place();
        player.Play();
        player.Play();
        RunSeconds(1f);
        Assert.True(Messages.IsChannelExecuting());
        Assert.Equal(DirectorState.Playing, director.State);

        RunSeconds(1.5f);
        Assert.False(Messages.IsChannelExecuting());
        Assert.Equal(["lock", "hide", "show", "unlock"], heard);

        Reboot();
        Boot();
        (player, director) = Place();
        player.Play();
        RunSeconds(1f);
        Assert.Equal(
            (true, DirectorState.Stopped, false),
            (player.IsBlocked, director.State, Messages.IsChannelExecuting())
        );
    }

    [Fact]
    public void A_player_that_goes_away_mid_play_lets_everything_go_and_is_not_saved_as_played()
    {
        var (player, _) = Place();
        player.Play();
        RunSeconds(0.8f);

        player.SceneObject.Destroy();
        RunFrames();
        Assert.Equal(["lock", "hide", "unlock", "show"], heard);
        Assert.False(Messages.IsChannelExecuting());

        Reboot();
        Boot();
        (player, var director) = Place();
        player.Play();
        RunFrames(3);
        Assert.Equal(DirectorState.Playing, director.State);
    }

    [Fact]
    public void The_celebration_asked_for_by_content_ends_the_turn_it_began()
    {
        var root = Spawn("components: { Director:, OnCelebrationItemCutSceneAction: { cutScene: cuts/hello } }");
        RunFrames();

        // With nothing to celebrate, its turn passes at once, under the id it was queued with.
        root.RequireComponent<OnCelebrationItemCutSceneAction>().Play();
        RunFrames();

        Assert.False(Messages.IsChannelExecuting());
        Assert.Empty(heard);
    }

    private void Boot()
    {
        StartWithSaves(new PlayerFinderSettings());
        heard.Clear();
        Messages.Subscribe<LockPlayerMessage>(() => heard.Add("lock"));
        Messages.Subscribe<UnLockPlayerMessage>(() => heard.Add("unlock"));
        Messages.Subscribe<HideUICutSceneMessage>(() => heard.Add("hide"));
        Messages.Subscribe<ShowUICutSceneMessage>(() => heard.Add("show"));
    }

    private (CutSceneAction, Director) Place()
    {
        var root = Spawn(
            """
            components:
              Director:
              CutSceneAction: { cutScene: cuts/hello }
              QuendoSaveCutscene: { saveUniqueId: hello, cutScene: . }
            """
        );
        RunFrames();
        return (root.RequireComponent<CutSceneAction>(), root.RequireComponent<Director>());
    }
}
