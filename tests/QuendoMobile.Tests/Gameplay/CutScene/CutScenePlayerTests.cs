/*
 * Checks how a cutscene takes its turn on the message queue, gives it back, and is remembered in
 * the save. Boot starts the services and the listeners, Place spawns a saved cutscene and
 * PlaceCelebration one that celebrates items. A quit and new start is played by Reboot, Boot and
 * Place in that order, after which only the newly returned objects may be used. What the clips
 * send is collected in heard, which Boot empties.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Sequencing;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class CutScenePlayerTests : SavingTest
{
    private readonly List<string> heard = [];

    public CutScenePlayerTests()
    {
        // Lock runs from 0 to 2 and hide from 0.5 to 1, so a full play is heard as lock, hide,
        // show, unlock.
        AddContent(
            "cuts/hello.sequence.yaml",
            "tracks: [{ clips: [{ start: 0, duration: 2, clip: LockPlayerAction }, { start: 0.5, duration: 0.5, clip: HideHUDAction }] }]"
        );
        AddContent("cuts/gift.asset.yaml", "{ type: Resource, id: gift, celebrationItem: true }");
        Boot();
    }

    [Fact]
    public void A_saved_cutscene_holds_the_queue_until_its_director_stops_and_never_plays_again()
    {
        var (player, director) = Place();
        player.Play();
        // Asked for twice, but the list below holds a single run.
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
        // Once played, the saved cutscene comes back blocked: Play neither starts the director nor
        // takes a turn on the queue.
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
        // At 0.8 seconds both clips are open, so the removal has two things to give back.
        RunSeconds(0.8f);

        player.SceneObject.Destroy();
        RunFrames();
        // The ends come in the order of the clips here, unlock before show, and not by end time as
        // in a full play.
        Assert.Equal(["lock", "hide", "unlock", "show"], heard);
        Assert.False(Messages.IsChannelExecuting());

        Reboot();
        Boot();
        (player, var director) = Place();
        player.Play();
        RunFrames(3);
        // The run that was cut off must not count as played, so this time Play does start the
        // director.
        Assert.Equal(DirectorState.Playing, director.State);
    }

    [Fact]
    public void A_saved_cutscene_asked_for_and_quit_before_its_end_plays_by_itself_on_the_next_start_and_then_never()
    {
        var (player, _) = Place();
        player.Play();
        RunSeconds(0.5f);

        Reboot();
        Boot();
        (_, var director) = Place();
        // Nobody calls Play after this start; the request kept in the save has to start the
        // director by itself.
        RunFrames(3);
        Assert.Equal(DirectorState.Playing, director.State);
        RunSeconds(2.5f);
        Assert.Equal(["lock", "hide", "show", "unlock"], heard);

        Reboot();
        Boot();
        (_, director) = Place();
        RunSeconds(1f);
        Assert.Equal((DirectorState.Stopped, false), (director.State, Messages.IsChannelExecuting()));
        // Boot emptied the list, so any message here would come from a third telling.
        Assert.Empty(heard);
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

    [Fact]
    public void A_celebration_item_brings_the_celebration_turn_of_its_own_class_and_the_next_item_brings_another()
    {
        var turns = new List<string>();
        Messages.Subscribe<OnAnyCutSceneCelebrationItemMessage>(message => turns.Add(message.ActionId));
        var (bag, director) = PlaceCelebration();

        // Two gifts in a row must share one turn, as the single id below shows.
        bag.Add(Gift, 1);
        bag.Add(Gift, 1);
        RunSeconds(0.5f);
        Assert.Equal(["CutScene_CelebrationItem_hello"], turns);
        Assert.Equal(DirectorState.Playing, director.State);

        // By now the two-second cutscene is over and its turn given back, so the next gift has to
        // open a turn of its own.
        RunSeconds(2f);
        Assert.False(Messages.IsChannelExecuting());
        bag.Add(Gift, 1);
        RunSeconds(0.5f);
        Assert.Equal(2, turns.Count);
        Assert.Equal(DirectorState.Playing, director.State);
    }

    [Fact]
    public void A_celebration_that_goes_away_while_it_waits_for_its_turn_leaves_the_queue_free()
    {
        var (bag, _) = PlaceCelebration();
        var (saved, _) = Place();
        // The saved cutscene takes the queue first, which leaves the celebration of the gift
        // waiting behind it.
        saved.Play();
        RunFrames();
        bag.Add(Gift, 1);
        RunSeconds(0.5f);

        Scenes.FindAll<OnCelebrationItemCutSceneAction>().Single().SceneObject.Destroy();
        // Long enough for the saved cutscene to finish. A turn left behind by the destroyed
        // celebration would still hold the queue here.
        RunSeconds(2.5f);

        Assert.False(Messages.IsChannelExecuting());
        Assert.Equal(["lock", "hide", "show", "unlock"], heard);
    }

    private static Item Gift => AssetCatalog.Load<Item>("cuts/gift");

    /// <summary>
    /// Spawns a player with a bag and a celebration list, then the cutscene that watches for items.
    /// The bag is read from PlayerFinder only after frames have run, as it is the player's own
    /// components that make it known there.
    /// </summary>
    private (Inventory, Director) PlaceCelebration()
    {
        Spawn(
            "components: { PlayerFinderSetTransform:, CelebrationItemsList: }\nchildren: [{ name: Bag, components: { Inventory: } }]"
        );
        var root = Spawn("components: { Director:, OnCelebrationItemCutSceneAction: { cutScene: cuts/hello } }");
        RunFrames();
        return (PlayerFinder.PlayerInventory!, root.RequireComponent<Director>());
    }

    /// <summary>
    /// The listeners are added on every start because the services they listen through are started
    /// anew. The list is emptied first, so it speaks of this run only.
    /// </summary>
    private void Boot()
    {
        StartWithSaves(new PlayerFinderSettings());
        heard.Clear();
        Messages.Subscribe<LockPlayerMessage>(() => heard.Add("lock"));
        Messages.Subscribe<UnLockPlayerMessage>(() => heard.Add("unlock"));
        Messages.Subscribe<HideUICutSceneMessage>(() => heard.Add("hide"));
        Messages.Subscribe<ShowUICutSceneMessage>(() => heard.Add("show"));
    }

    /// <summary>
    /// The save id is the same on every call, and that is what ties the new cutscene to what was
    /// saved before a Reboot.
    /// </summary>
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
