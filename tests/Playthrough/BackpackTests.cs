/*
 * Tests the backpack screen by putting items straight into the player's hands and reading what its
 * cells, recipe cards, badge and notices then show. Most tests open the screen through UIService,
 * since the HUD's button is not there until the story unlocks it. OpenRecipes goes on to the
 * recipe tab, and Part reads a named piece of one item's card. Where sailing or a dog would be
 * needed, the messages are published by hand instead.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.InventorySystem;
using QuendoMobile.UI.InventorySystem.Backpack;
using QuendoMobile.UI.InventorySystem.Notifications;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;
using Vornale.UI;

namespace Playthrough;

/// <summary>The real backpack, filled by hand with what would take a long walk to earn.</summary>
public sealed class BackpackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a game of its own and no
    /// gift carries over to the next.
    /// </summary>
    private readonly GameBot bot = GameBot.Start();

    public void Dispose() => bot.Dispose();

    [Fact]
    public void A_timed_craft_holds_every_button_through_a_tab_switch_and_announces_its_levelled_amount()
    {
        Gifts.Give("wood", 6);
        OpenRecipes();
        // Two crafts come first so that the third, pressed by hand below, is made at a raised
        // level and announces +2. The six wood have to cover all three.
        bot.Craft("plank", times: 2);
        var planks = bot.AmountOf("plank");

        OpenRecipes();
        // Pressed without waiting for the result, so the checks that follow fall while the craft
        // is running.
        bot.PressCard("plank");
        Assert.Equal("+2", Part<Label>("plank", "Crafted/Plate/Amount").Text);
        bot.Press("Backpack Tab");
        bot.Wait(0.5f);
        bot.OpenRecipes();
        // Fits a countdown such as 0.7s but not 1.2s: the craft ran on behind the other tab and
        // has under a second left, which the 1.5 seconds waited below outlast.
        Assert.Matches(@"^0\.\ds$", Part<Label>("plank", "Craft/Text").Text);
        Assert.Equal("Craft", Part<Label>("jam", "Craft/Text").Text);
        // Jam is given nothing during the test, yet its button works again at the end, so it is
        // the running craft that holds it here.
        Assert.False(bot.CardOf("jam").CraftButton.Interactable);

        bot.Wait(1.5f);
        Assert.Equal(planks + 2, bot.AmountOf("plank"));
        Assert.Equal("x2", Part<Label>("plank", "Result/Amount").Text);
        Assert.Equal("Craft", Part<Label>("plank", "Craft/Text").Text);
        Assert.False(Part<UIRect>("plank", "Crafted").IsShown);
        Assert.True(bot.CardOf("jam").CraftButton.Interactable);
    }

    [Fact]
    public void A_blueprints_card_is_revealed_once_and_only_in_sight()
    {
        var (card, reveals) = (bot.CardOf("copper-axe"), 0);
        card.OnUnlockRevealPlayed += _ => reveals++;
        Gifts.Give("blueprint-copper-tools", 1);
        UIService.ActivateState("Backpack");
        // A second on the backpack tab, with the recipes out of sight, must not use up the reveal.
        bot.Wait(1f);
        Assert.Equal(0, reveals);

        bot.OpenRecipes();
        // The lock has to be there still as the tab opens, for the reveal to take it away in view
        // during the next second.
        Assert.True(Part<UIRect>("copper-axe", "Locked").IsShown);
        bot.Wait(1f);
        Assert.False(Part<UIRect>("copper-axe", "Locked").IsShown);
        Assert.True(Part<UIRect>("copper-axe", "Shine").IsShown);
        bot.CloseBackpack();
        OpenRecipes();
        // The count spans both openings, so a reveal played again on the second would make it 2.
        Assert.Equal(1, reveals);

        Gifts.Give("copper", 3);
        Gifts.Give("plank", 1);
        bot.Craft("copper-axe");
        Assert.False(card.SceneObject.IsActive);
    }

    [Fact]
    public void Every_listed_item_gets_a_cell_and_a_tool_its_own()
    {
        var slots = PlayerFinder.PlayerInventory!.Slots;
        // Added straight to the slot list to get forty slots of one wood each, however a gift
        // might be stacked.
        slots.AddRange(Enumerable.Range(0, 40).Select(_ => InventorySlot.CreateSlot(Gifts.ItemOf("wood"), 1)));
        Gifts.Give("stone-pickaxe", 1);
        Gifts.Give("heart-red", 1);
        UIService.ActivateState("Backpack");

        var cells = Scenes.FindAll<InventorySlotUI>();
        // The null is a tool cell that stands empty. The heart given above appears in neither
        // list, so a cell for it would fail the test.
        Assert.Equal([null, "stone-pickaxe"], cells.Where(cell => cell.IsOnlyToolSlot).Select(cell => cell.Item?.Id));
        Assert.Equal(
            ["berry", .. Enumerable.Repeat("wood", 40)],
            cells.Where(cell => !cell.IsOnlyToolSlot).Select(cell => cell.Item?.Id)
        );
    }

    [Fact]
    public void A_tooltip_closes_on_a_second_press_and_with_its_screen()
    {
        UIService.ActivateState("Backpack");
        var (cell, about) = (bot.Find<Button>("Content/Cell"), Gifts.ItemOf("berry").Description);
        // Three presses open, close and open the tooltip again, which leaves it open for the
        // closing of the screen to take away.
        foreach (var isShown in (bool[])[true, false, true])
        {
            bot.Press(cell);
            Assert.Equal(isShown, bot.Sees(about));
        }

        bot.CloseBackpack();
        UIService.ActivateState("Backpack");
        Assert.False(bot.Sees(about));
    }

    [Fact]
    public void Only_a_new_kind_of_item_lights_the_button_until_the_backpack_is_opened()
    {
        // The badge starts out hidden, so inactive objects are searched too. Single fails the test
        // if there is not exactly one.
        var badge = Scenes.FindAll<Transform>(includeInactive: true).Single(IsButtonBadge).SceneObject;
        // The player starts with berries, so another is no new kind. The heart must not light the
        // badge either, while the first wood does.
        Gifts.Give("berry", 1);
        Gifts.Give("heart-red", 1);
        Assert.False(badge.IsActive);
        Gifts.Give("wood", 2);
        Assert.True(badge.IsActive);
        UIService.ActivateState("Backpack");
        Assert.False(badge.IsActive);

        static bool IsButtonBadge(Transform each) => each is { Name: "Badge", Parent.Name: "Backpack Button" };
    }

    [Fact]
    public void Afloat_the_portrait_changes_and_a_gain_is_still_noticed_once()
    {
        UIService.ActivateState("Backpack");
        var scene = bot.Find<Image>("Portrait/Scene");
        Messages.Publish<DogStartedFollowingMessage>();
        Messages.Publish<OnRequestTransitionToBoatMessage>();
        Assert.Equal("afloat", scene.Sprite!.Name);
        // One gain comes while afloat and the other after the return, and both notices are looked
        // for together at the end. A notice shown twice would lengthen the list and fail.
        Gifts.Give("shell", 1);
        Messages.Publish<OnRequestTransitionToCharacterMessage>();
        Assert.Equal("with-dog", scene.Sprite!.Name);
        Gifts.Give("reed", 1);

        bot.Wait(1f);
        Assert.Equal(["reed", "shell"], Scenes.FindAll<ResourceNotificationUI>().Select(each => each.Item!.Id).Order());
    }

    [Fact]
    public void It_opens_on_the_recipes_while_the_card_asks_for_a_craft_and_keeps_a_tab_that_the_player_picks()
    {
        var screen = Scenes.FindAll<InventoryUIScreen>().Single();
        bot.PlayUntil("morning-axe");
        bot.OpenBackpack();
        Assert.False(screen.IsBackpackTabActive);

        bot.Press("Backpack Tab");
        // A change of UI states, published by hand, must not throw the player back to the recipes.
        Messages.Publish<UIStatesChangedMessage>();
        Assert.True(screen.IsBackpackTabActive);
        bot.CloseBackpack();
        bot.OpenBackpack();
        // The picked tab lasts only until the backpack is closed. While the mission still asks for
        // a craft, the next opening is on the recipes again.
        Assert.False(screen.IsBackpackTabActive);

        bot.Craft("stone-axe");
        bot.OpenBackpack();
        Assert.True(screen.IsBackpackTabActive);
    }

    /// <summary>Without the HUD's button, which the story unlocks.</summary>
    private void OpenRecipes()
    {
        UIService.ActivateState("Backpack");
        bot.OpenRecipes();
    }

    private T Part<T>(string item, string path)
        where T : Component => bot.CardOf(item).Transform.Find(path)!.RequireComponent<T>();
}
