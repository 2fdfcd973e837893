/*
 * Tests how game events become one HUD state and how the rules turn that state into shown or
 * hidden elements. The constructor adds the settings asset; two tests start the service with it,
 * publish animal, UI and dialogue messages and record the state changes announced in answer. The
 * latest event that matters sets the state, and earlier ones are not returned to. The last test
 * runs the content check over the same settings.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Hud.Context;
using Vornale.MessageSystem;
using Vornale.UI;
using static QuendoMobile.UI.Hud.Context.HudContextServiceSettings;

namespace QuendoMobile.Tests.UI.Hud;

public sealed class HudContextTests : FrameworkTest
{
    /// <summary>
    /// CowArea has two rules, and the first names 'map' while the element list has 'Map', so it
    /// shows nothing. DialogueActive has no rule, and in that state the map is hidden too.
    /// </summary>
    public HudContextTests() =>
        AddContent(
            "hud.service.yaml",
            """
            type: HudContextServiceSettings
            priority: 1
            hudElements: [Map]
            popupScreens: [Shop]
            hudElementRules:
              - { state: Default, showWhenActive: [Map] }
              - { state: CowArea, showWhenActive: [map] }
              - { state: CowArea, showWhenActive: [Map] }
              - { state: ChickenArea }
              - { state: SheepArea }
              - { state: FishArea }
              - { state: PopupOpened }
            """
        );

    [Fact]
    public void The_last_event_wins_and_only_the_first_rule_of_its_state_counts()
    {
        StartServices(new PlayerFinderSettings(), AssetCatalog.Load<HudContextServiceSettings>("hud"));
        var map = Spawn("components: { HudElementBehavior: Map }");
        RunFrames();
        // Reads the map as the message arrives, so each pair also shows that the element has been
        // switched by then.
        var heard = Record<OnHudContextOnChangeStateMessage, (HudStates, bool)>(message =>
            (message.HudState, map.IsActive)
        );

        // Eight events give five changes. None and Banner, which is not in popupScreens, change
        // nothing; cow, shop and dialogue each set their state. Closing the shop gives Default
        // although the dialogue is still on, and the end of the dialogue announces Default a
        // second time.
        Messages.Publish<OnPlayerEnteredAnimalAreaMessage>(message => message.AnimalType = AnimalType.None);
        Messages.Publish<UIStateActivatedMessage>(message => message.StateId = "Banner");
        Messages.Publish<OnPlayerEnteredAnimalAreaMessage>(message => message.AnimalType = AnimalType.Cow);
        Messages.Publish<UIStateActivatedMessage>(message => message.StateId = "Shop");
        Messages.Publish<DialogueStartedMessage>();
        Messages.Publish<UIStateDeactivatedMessage>(message => message.StateId = "Banner");
        Messages.Publish<UIStateDeactivatedMessage>(message => message.StateId = "Shop");
        Messages.Publish<DialogueFinishedMessage>();

        Assert.Equal(
            [
                (HudStates.CowArea, false),
                (HudStates.PopupOpened, false),
                (HudStates.DialogueActive, false),
                (HudStates.Default, true),
                (HudStates.Default, true),
            ],
            heard
        );
    }

    [Fact]
    public void A_word_in_passing_leaves_the_HUD_as_it_is_and_a_talk_that_holds_the_player_takes_it()
    {
        StartServices(new PlayerFinderSettings(), AssetCatalog.Load<HudContextServiceSettings>("hud"));
        var map = Spawn("components: { HudElementBehavior: Map }");
        RunFrames();
        var heard = Record<OnHudContextOnChangeStateMessage, HudStates>(message => message.HudState);
        // A new DialogueData does not block movement, so shout must pass unnoticed; talk sets the
        // flag and takes the HUD.
        var (shout, talk) = (new DialogueData(), new DialogueData { BlocksPlayerMovement = true });

        Messages.Publish<DialogueStartedMessage>(message => message.Dialogue = shout);
        Messages.Publish<DialogueFinishedMessage>(message => message.Dialogue = shout);
        Assert.Empty(heard);
        Assert.True(map.IsActive);

        Messages.Publish<DialogueStartedMessage>(message => message.Dialogue = talk);
        Messages.Publish<DialogueStartedMessage>(message => message.Dialogue = shout);
        // The shout ends inside the talk, and its end must not release the state the talk holds.
        Messages.Publish<DialogueFinishedMessage>(message => message.Dialogue = shout);
        Assert.False(map.IsActive);
        Messages.Publish<DialogueFinishedMessage>(message => message.Dialogue = talk);

        Assert.Equal([HudStates.DialogueActive, HudStates.Default], heard);
        Assert.True(map.IsActive);
    }

    [Fact]
    public void The_check_finds_a_state_without_a_rule_and_unknown_elements()
    {
        // 'Mop' is not in hudElements and gives the first mistake; the other three come from the
        // settings added in the constructor.
        AddContent("hud.scene.yaml", "objects: [{ components: { HudElementBehavior: Mop } }]");
        ExpectMistakes(
            "no HUD element 'Mop'",
            "no rule for DialogueActive",
            "no HUD element 'map'",
            "no UI state 'Shop'"
        );
    }
}
