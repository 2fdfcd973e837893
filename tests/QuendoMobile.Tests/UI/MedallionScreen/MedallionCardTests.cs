/*
 * Tests a medallion card: its progress bar, its milestone mark and the two deeds it saves.
 * StartWithSaves starts the saving services and spawns a player whose bag holds the hearts that
 * the bar measures, and Card then builds the card with or without a save id. Deeds are checked
 * both on the icons and in the save data, once across a restart.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.MedallionScreen;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Tests.UI.MedallionScreen;

public sealed class MedallionCardTests : SavingTest
{
    /// <summary>
    /// The tint of an icon whose deed is not done; a lit icon is white.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Belongs to the current run only, and StartWithSaves replaces it after a reboot.
    /// </summary>
    private Inventory bag = null!;

    public MedallionCardTests() => UseGameContent();

    /// <summary>
    /// The qualified call reaches the base class's method, which takes the service settings; this
    /// overload adds the player and the bag. It has to come before Card.
    /// </summary>
    private QuendoSaveData StartWithSaves()
    {
        var data = SavingTest.StartWithSaves(new PlayerFinderSettings());
        bag = Spawn(
                """
                tag: Player
                components: { PlayerFinderSetTransform: }
                children: [{ name: Bag, components: { Inventory: } }]
                """
            )
            .GetComponentInChildren<Inventory>()!;
        return data;
    }

    /// <summary>
    /// The milestone sits at 0.8 of the bar. With milestone 10 and top 20, an amount of 5 gives
    /// 5/10 of 0.8, or 0.4, and 15 gives 0.8 plus 5/10 of the remaining 0.2, or 0.9. A zero
    /// milestone or top gives an empty bar. If the top is not above the milestone, the bar stops at
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 20, 0f)]
    [InlineData(5, 10, 20, 0.4f)]
    [InlineData(10, 10, 20, 0.8f)]
    [InlineData(15, 10, 20, 0.9f)]
    [InlineData(20, 10, 20, 1f)]
    [InlineData(7, 0, 20, 0f)]
    [InlineData(7, 5, 0, 0f)]
    [InlineData(12, 10, 10, 0.8f)]
    [InlineData(30, 20, 10, 0.8f)]
    public void The_bar_fills_its_milestone_share_first_and_the_rest_up_to_the_top(
        long amount,
        int milestone,
        int max,
        float expected
    )
    {
        StartWithSaves();
        // The calculation needs no save id. No frames run here, unlike in the test of a missing
        // id, which expects its error after them.
        Assert.Equal(expected, Card(null).GetSliderValue(amount, milestone, max), 5);
    }

    [Fact]
    public void A_deed_lights_its_icon_at_once_and_is_still_lit_after_a_restart()
    {
        var data = StartWithSaves();
        var card = Card("medallion-clover-vale");
        RunFrames();
        Assert.Equal(Grey, Icon(card, "Seed").Color);
        // Starting the card is enough to create its entry, with both deeds still undone.
        Assert.Equal(
            [("medallion-clover-vale", false, false)],
            data.MedallionCardsData.Select(e => (e.MedallionCardId, e.FigSeedCollected, e.FigSproutPlanted))
        );

        // No frame runs between the call and the checks, so icon and save data must change within
        // the call itself.
        card.SaveFigSeedCollected();
        Assert.Equal(Color.White, Icon(card, "Seed").Color);
        Assert.Same(AssetCatalog.Load<Sprite>("items/icons/fig-seed"), Icon(card, "Seed").Sprite);
        Assert.Equal(Grey, Icon(card, "Sprout").Color);
        Assert.True(data.MedallionCardsData.Single().FigSeedCollected);

        // The save data, the card and the bag of the previous run are stale after this, so all
        // three are obtained anew.
        Reboot();
        data = StartWithSaves();
        card = Card("medallion-clover-vale");
        RunFrames();
        Assert.True(card.FigSeedCollected);
        Assert.False(card.FigSproutPlanted);
        Assert.Equal(Color.White, Icon(card, "Seed").Color);

        // The second deed must update the existing entry; a second entry would make the list
        // differ.
        card.SaveFigSproutPlanted();
        Assert.Equal(
            [("medallion-clover-vale", true, true)],
            data.MedallionCardsData.Select(e => (e.MedallionCardId, e.FigSeedCollected, e.FigSproutPlanted))
        );
    }

    [Fact]
    public void A_card_without_an_id_says_so_once_and_lights_its_icons_without_saving_them()
    {
        var data = StartWithSaves();
        var card = Card(null);
        RunFrames();
        ExpectError("[QuendoSaveMedallionCardUI] Medallion card ID is not set on Card!");

        // The icon lights without an id, but no entry may be created that could not be matched to
        // a card later.
        card.SaveFigSproutPlanted();
        Assert.Equal(Color.White, Icon(card, "Sprout").Color);
        Assert.Empty(data.MedallionCardsData);
    }

    [Fact]
    public void A_milestone_once_reached_keeps_its_mark_and_the_bar_follows_the_hearts()
    {
        StartWithSaves();
        var card = Card("medallion-highmoor");
        RunFrames();
        // The starting sprite is kept so that the mark can be compared with it by identity.
        var mark = card.Transform.Find("Milestone")!.GetComponent<Image>()!;
        var ring = mark.Sprite;

        var bar = card.Transform.Find("Bar")!.GetComponent<Slider>()!;
        var hearts = AssetCatalog.Load<Item>("items/heart-red");

        // Four hearts are half of the milestone of 8, and half of 0.8 is 0.4.
        bag.Add(hearts, 4);
        card.RefreshProgress(8, 16);
        Assert.Same(ring, mark.Sprite);
        Assert.Equal(0.4f, bar.Value, 5);

        // The total is now 20, past the top of 16, so the bar is capped at 1 and the mark turns
        // into a star.
        bag.Add(hearts, 16);
        card.RefreshProgress(8, 16);
        Assert.Same(AssetCatalog.Load<Sprite>("ui/icons/star"), mark.Sprite);
        Assert.Equal(1f, bar.Value, 5);

        // This leaves exactly one heart whatever the total was. The bar falls to 1/8 of 0.8, or
        // 0.1, but the star stays, as a milestone is not lost again.
        bag.ForceRemove(hearts, bag.GetAmountOf(hearts.Id) - 1);
        card.RefreshProgress(8, 16);
        Assert.Same(AssetCatalog.Load<Sprite>("ui/icons/star"), mark.Sprite);
        Assert.Equal(0.1f, bar.Value, 5);
    }

    /// <summary>
    /// The deed is the name of the card's child object, Seed or Sprout.
    /// </summary>
    private static Image Icon(MedallionBenevolenceCardUI card, string deed) =>
        card.Transform.Find(deed)!.GetComponent<Image>()!;

    /// <summary>
    /// With a null id the saveUniqueId setting is left out altogether instead of being written as
    /// empty. The object's name, Card, is what the error about a missing id quotes, and the image
    /// and slider references are the names of the children listed below.
    /// </summary>
    private MedallionBenevolenceCardUI Card(string? saveId) =>
        Spawn(
                $$"""
                name: Card
                components:
                  MedallionBenevolenceCardUI:
                    benevolenceItemUI: Hearts
                    figSeedImage: Seed
                    figSeedSprite: items/icons/fig-seed
                    figSproutImage: Sprout
                    figSproutSprite: ui/icons/fig-sprout
                    benevolenceSlider: Bar
                    milestoneImage: Milestone
                    milestoneReachedIcon: ui/icons/star
                  QuendoSaveMedallionCardUI: { benevolenceCardUI: ., {{(
                    saveId is null ? "" : $"saveUniqueId: {saveId}"
                )}} }
                children:
                  - name: Hearts
                    components: { PlayerItemUI: { item: items/heart-red, itemAmountText: Amount } }
                    children: [{ name: Amount, components: { Label: } }]
                  - { name: Seed, components: { Image: ui/icons/ring } }
                  - { name: Sprout, components: { Image: ui/icons/ring } }
                  - { name: Bar, components: { Slider: } }
                  - { name: Milestone, components: { Image: ui/icons/ring } }
                """
            )
            .GetComponent<MedallionBenevolenceCardUI>()!;
}
