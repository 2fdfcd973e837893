/*
 * Taps keys and controller buttons and checks that they do what pressing the matching on-screen
 * button would. The caps, small labels under an object named Key, are read alongside, as they
 * should show just when the key would work. Tests of things in the world first bring the player
 * close enough for the button to appear. Others open a screen and count on the order of its cards
 * or places.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.UI.Animals;
using QuendoMobile.UI.DialogueSystem;
using QuendoMobile.UI.FastTravel;
using QuendoMobile.UI.Interactions.NpcInteractions;
using QuendoMobile.UI.InventorySystem.Station;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.UI;

namespace Playthrough;

/// <summary>A player at the keyboard reaches every button of the HUD with a key, and sees which.</summary>
public sealed class KeyTests
{
    [Fact]
    public void Each_key_opens_its_screen_again_closes_it_and_does_nothing_while_another_screen_covers_its_button()
    {
        using var bot = GameBot.StartAt(StoryPoint.Chickens);
        foreach (var (key, state) in new[] { (Control.B, "Backpack"), (Control.I, "Backpack"), (Control.J, "Journal") })
        {
            bot.Tap(key);
            Assert.True(UIService.IsStateActive(state), $"{key} opens {state}");
            bot.Tap(key);
            Assert.False(UIService.IsStateActive(state), $"{key} closes {state}");
        }

        bot.Tap(Control.O);
        Assert.True(UIService.IsStateActive("Settings"));
        // The settings cover the backpack's button, so B must do nothing, and O must still close
        // the settings afterwards.
        bot.Tap(Control.B);
        Assert.False(UIService.IsStateActive("Backpack"));
        bot.Tap(Control.O);
        Assert.False(UIService.IsStateActive("Settings"));
    }

    [Fact]
    public void E_collects_from_the_pen_whose_button_is_in_reach()
    {
        using var bot = GameBot.StartAt(StoryPoint.Chickens);
        var nest = bot.Herd(AnimalType.Chicken).AllProcessors[0];
        // The button may be inactive until the player is near, so the search includes inactive
        // objects.
        var button = nest.GetComponentInChildren<Button>(includeInactive: true)!;
        var eggs = bot.AmountOf("egg");
        // Stocks the nest so that there is something to collect. The bag was counted before, and
        // exactly two more must arrive.
        nest.Inventory!.Add(Gifts.ItemOf("egg"), 2);

        // Walks towards the nest until the button has a point that can be pressed, which is the
        // test's measure of being in reach.
        bot.Chase(() => nest.Transform.Position.XZ, () => button.FindPressPoint() is not null);
        Assert.True(button.Transform.Find("Key")!.SceneObject.IsActive);
        bot.PressWithKey("Balloon/Canvas/Near", Control.E);
        bot.WaitUntil(() => bot.AmountOf("egg") == eggs + 2);
    }

    [Fact]
    public void E_opens_the_talk_of_whoever_is_in_reach_and_the_press_that_opens_it_skips_no_line()
    {
        using var bot = GameBot.Start();
        bot.WaitForMission("morning-hello");
        var nana = bot.Find<InteractionManagerUI>("Nana Odile");
        var button = nana.GetComponentInChildren<DialogueInteractionBalloonUI>(includeInactive: true)!
            .GetComponentInChildren<Button>(includeInactive: true)!;

        bot.Chase(nana.SceneObject, () => button.FindPressPoint() is not null, within: 1.6f);
        Assert.True(button.Transform.Find("Key")!.SceneObject.IsActive);
        bot.Tap(Control.E);
        bot.WaitUntil(() => Scenes.FindAll<DialogueUI>().Exists(bubble => bubble.IsShowingDialogue));
        // A line still typing shows that the key press that opened the talk was not also taken as
        // a press to hurry the line along.
        Assert.True(Scenes.FindAll<DialogueUI>().Single(bubble => bubble.IsShowingDialogue).IsTyping());

        bot.Listen();
        bot.WaitForMission("morning-berries");
    }

    [Fact]
    public void E_or_the_controllers_button_beside_a_hole_sends_Biscuit_to_dig_it_and_its_cap_shows_only_while_he_could_be_sent_there()
    {
        using var bot = GameBot.StartAt(StoryPoint.Chickens);
        bot.PlayUntil("feathers-dig");
        bot.WalkTo(bot.Dog);
        // The dog has to be following before he can be sent, so the caps are not looked for until
        // then.
        bot.WaitUntil(() => bot.Dog.IsFollowing);
        var (first, second) = (
            bot.Find<HarvestableSource>("Meadow Hole 1"),
            bot.Find<HarvestableSource>("Meadow Hole 2")
        );

        bot.WalkTo(first, 1.5f);
        bot.WaitUntil(() => IsKeyShownOn(first));
        // Two holes are left to dig, yet only the one beside the player may claim the key.
        Assert.False(IsKeyShownOn(second));
        bot.Tap(Control.E);
        Assert.True(bot.Dog.IsSentTo(first));
        // The dog is already on his way, and one frame is allowed for the cap to notice.
        bot.Step();
        Assert.False(IsKeyShownOn(first));

        // Nothing else is in reach: the far hole does not take the key.
        bot.Tap(Control.E);
        Assert.False(bot.Dog.IsSentTo(second));
        // The first hole must be finished before the second is tried, so that the dog is free to
        // be sent again.
        bot.WaitUntil(() => first.IsDepleted, what: "Biscuit to dig the first hole");

        bot.WalkTo(second, 1.5f);
        bot.WaitUntil(() => IsKeyShownOn(second));
        bot.Tap(Control.GamepadSouth);
        bot.WaitUntil(() => second.IsDepleted, what: "Biscuit to dig the second hole");
        bot.WaitForMission("feathers-pip");

        // The cap must be active and its rectangle shown, as an active object can still be hidden.
        // A hole without the dog's icon gives false.
        static bool IsKeyShownOn(HarvestableSource hole) =>
            hole.GetComponentInChildren<DogNearIconInteractionUI>()?.Transform.Find("Balloon/Key")
                is { SceneObject.IsActiveInHierarchy: true } cap
            && cap.RequireComponent<UIRect>().IsShown;
    }

    [Fact]
    public void The_number_keys_press_the_cards_of_a_stall_and_the_places_to_travel_to_in_the_order_shown()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.OpenStation(bot.KeeperOf("rope"));
        var stall = Scenes.FindAll<GenericCraftingUIScreen>().Single();
        var cards = stall.Cards;
        // The fourth card has its number although it cannot be afforded: being too poor does not
        // take a cap away.
        Assert.Equal(["1", "2", "3", "4"], cards.Select(card => CapOn(card.CraftButton)));

        var unaffordable = cards[3].Recipe!;
        var traded = stall.Crafting.GetTimesCrafted(unaffordable);
        Assert.False(stall.Crafting.CanCraft(unaffordable));
        bot.Tap(Control.Digit4);
        Assert.True(cards[3].Transform.Find("Refusal")!.SceneObject.IsActive);
        // The key reached the card, which shows its refusal, but the count of trades has not
        // moved.
        Assert.Equal(traded, stall.Crafting.GetTimesCrafted(unaffordable));

        var copper = bot.AmountOf("copper");
        // The shells let the second card be paid for, and its trade must add two copper to the
        // amount just read.
        Gifts.Give("shell", 3);
        bot.Tap(Control.Digit2);
        bot.WaitUntil(() => bot.AmountOf("copper") == copper + 2);
        bot.Back();

        bot.OpenTravelFromHud();
        var places = Scenes.FindAll<FastTravelUIScreen>().Single().Entries;
        Assert.Equal(["1", "2", "3"], places.Select(place => CapOn(place.SelectButton)));
        // Picks the first place that can be chosen, which need not be the first one listed.
        var to = places.First(place => place.SelectButton.Interactable).FastTravelPoint!;
        // Only three places are listed, so 9 matches none and must leave the screen open.
        bot.Tap(Control.Digit9);
        Assert.True(UIService.IsStateActive("FastTravel"));
        bot.TravelTo(to);
    }

    [Fact]
    public void A_locked_card_takes_no_number_and_the_next_card_takes_its_number()
    {
        using var bot = GameBot.StartAt(StoryPoint.Sheep);
        bot.OpenStation(bot.KeeperOf("plank"));
        var cards = Scenes.FindAll<GenericCraftingUIScreen>().Single().Cards;
        // The middle card is the locked one, which makes the numbering skip over a gap instead of
        // just ending early.
        Assert.Equal([false, true, false], cards.Select(card => card.IsLocked));
        Assert.Equal(["1", null, "2"], cards.Select(card => CapOn(card.CraftButton)));

        // The refusal shows on the third card, so key 2 follows the caps and not the card's
        // position.
        bot.Tap(Control.Digit2);
        Assert.True(cards[2].Transform.Find("Refusal")!.SceneObject.IsActive);
    }

    [Fact]
    public void The_caps_name_the_keys_and_hide_once_a_finger_or_a_controller_is_used()
    {
        using var bot = GameBot.StartAt(StoryPoint.Chickens);
        bot.Step();
        // Caps are found in no set order, so they are sorted before comparing.
        Assert.Equal(["B", "J", "O", "R"], Caps().Order());

        // A touch that begins and ends at once is enough to count as using a finger.
        InputFeed.Touch(1, TouchPhase.Began, new(400, 300));
        InputFeed.Touch(1, TouchPhase.Ended, new(400, 300));
        bot.Step(2);
        Assert.Empty(Caps());

        // Any key brings the caps back, which the controller's button then hides again. W is used
        // because it opens no screen.
        bot.Tap(Control.W);
        Assert.Equal(4, Caps().Count);
        InputFeed.Press(Control.GamepadSouth);
        InputFeed.Release(Control.GamepadSouth);
        bot.Step(2);
        Assert.Empty(Caps());

        bot.Tap(Control.B);
        // The backpack covers the HUD, so the four caps there give way to the one that closes it.
        Assert.Equal(["Esc"], Caps());

        // Takes the text of labels that are shown and sit directly under an object named Key.
        List<string> Caps() =>
            [
                .. Scenes
                    .FindAll<Label>()
                    .Where(label => label is { Rect.IsShown: true, Transform.Parent.Name: "Key" })
                    .Select(label => label.Text),
            ];
    }

    /// <summary>
    /// Gives the number on a button's cap, or null if it has no cap or the cap is hidden.
    /// </summary>
    private static string? CapOn(Button button) =>
        button.Transform.Find("Key") is { SceneObject.IsActiveInHierarchy: true } cap
            ? cap.GetComponentInChildren<Label>()!.Text
            : null;
}
