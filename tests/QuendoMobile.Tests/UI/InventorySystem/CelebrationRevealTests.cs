/*
 * Follows items into the player's celebration list and out again through a cutscene that presents
 * them one at a time. The list is fed by additions to the player's inventory and by messages about
 * completed mission stories. The constructor prepares the story and sequence assets, the player
 * with the list and one item widget, then runs frames so that all of them are listening before a
 * test adds or publishes anything.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Sequencing;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.UI.InventorySystem;

public sealed class CelebrationRevealTests : FrameworkTest
{
    public CelebrationRevealTests()
    {
        UseGameContent();
        StartServices(new PlayerFinderSettings(), new FishingServiceSettings { Priority = 1 });
        // Told has an amount of two on its stone, which must still be listed once. The first
        // reward of torn has an amount but no item.
        AddContent("test/told.story.yaml", "{ id: told, rewards: [items/wood, 2 items/stone, items/berry] }");
        AddContent("test/torn.story.yaml", "{ id: torn, rewards: [{ amount: 2 }, items/lantern] }");
        // The whole sequence lasts 2 seconds and the reveal clip ends at 1.5, far less than three
        // items need, so the cutscene can only show them all by pausing.
        AddContent(
            "test/reveal.sequence.yaml",
            "tracks: [{ clips: [{ start: 0.5, duration: 1, clip: ShowCelebrationItemsAction }, { start: 0, duration: 2, clip: LockPlayerAction }] }]"
        );
        Spawn(
            "components: { PlayerFinderSetTransform:, CelebrationItemsList: }\nchildren: [{ name: Bag, components: { Inventory: } }]"
        );
        Spawn(
            "components: { Canvas:, CelebrationItemUI: { image: Icon } }\nchildren: [{ name: Icon, components: { Image: } }]"
        );
        RunFrames();
    }

    [Fact]
    public void The_list_takes_each_special_item_once_from_the_player_alone_and_every_reward_of_a_story()
    {
        // This inventory lies outside the player, so what it receives must not reach the list.
        var chest = Spawn("components: { Inventory: }").RequireComponent<Inventory>();
        RunFrames();
        var (bag, lantern) = (PlayerFinder.PlayerInventory!, AssetCatalog.Load<Item>("items/lantern"));

        // The second lantern is a repeat, the first lasso has amount zero, the other lasso goes to
        // the chest and the stick is an ordinary item, so only one lantern is listed ahead of the
        // story's rewards.
        bag.Add(lantern, 1);
        bag.Add(lantern, 1);
        bag.Add(AssetCatalog.Load<Item>("items/lasso"), 0);
        chest.Add(AssetCatalog.Load<Item>("items/lasso"), 1);
        bag.Add(AssetCatalog.Load<Item>("items/stick"), 3);
        Messages.Publish<OnMissionStoryCompletedMessage>(message =>
            message.Story = AssetCatalog.Load<MissionStoryData>("test/told")
        );

        Assert.Equal(
            ["lantern", "wood", "stone", "berry"],
            PlayerFinder.CelebrationItemsList!.ItemsToShow.Select(item => item.Id)
        );
    }

    [Fact]
    public void A_story_reward_that_names_no_item_is_reported_and_the_rest_are_listed()
    {
        // The faulty reward comes first, so the lantern is listed only if handling goes on past
        // it.
        Messages.Publish<OnMissionStoryCompletedMessage>(message =>
            message.Story = AssetCatalog.Load<MissionStoryData>("test/torn")
        );

        Assert.Equal(["lantern"], PlayerFinder.CelebrationItemsList!.ItemsToShow.Select(item => item.Id));
        Assert.Contains(Logged, entry => entry.Channel == LogChannel.Warning && entry.Text.Contains("'torn'"));
    }

    [Fact]
    public void A_story_reward_is_shown_item_by_item_while_the_cutscene_waits()
    {
        // Times are rounded to a tenth so that a frame of delay does not change the text.
        var shown = Record<OnShowItemCelebrationItemsMessage, string>(message =>
            $"{message.Item!.Id} at {Math.Round(Time.Now, 1)}"
        );
        var allShownAt = Record<OnAllCelebrationItemsWereShownMessage, double>(_ => Math.Round(Time.Now, 1));
        Messages.Publish<OnMissionStoryCompletedMessage>(message =>
            message.Story = AssetCatalog.Load<MissionStoryData>("test/told")
        );
        var director = Spawn<Director>();
        director.Play(AssetCatalog.Load<SequenceAsset>("test/reveal"));

        // After 3 seconds the 2-second sequence would have ended, had it not been paused for the
        // items.
        RunSeconds(3f);
        Assert.Equal(DirectorState.Paused, director.State);
        RunSeconds(4f);

        // The clip starts at 0.5 and the first item follows at 1. Each item then takes 2 seconds,
        // giving 1, 3 and 5, with the end reported at 7.
        Assert.Equal(["wood at 1", "stone at 3", "berry at 5"], shown);
        Assert.Equal([7.0], allShownAt);
        Assert.False(PlayerFinder.CelebrationItemsList!.HasItems);
        // Once the list is empty the director resumes, and 2 seconds are enough for what is left
        // of the sequence.
        RunSeconds(2f);
        Assert.Equal(DirectorState.Stopped, director.State);
    }
}
