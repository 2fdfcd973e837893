/*
 * Plays missions through the card and the journal as a player would, by completing them, pressing
 * buttons and running frames, and checks what is then shown. The constructor only stores a
 * callback in BeforeRestore; Launch runs it, so the card, under a canvas of its own, and the
 * journal exist once the missions start. Each test therefore calls Launch before it touches
 * either, and a change to cardYaml has to be made before that call.
 */
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using QuendoMobile.UI.Journal;
using QuendoMobile.UI.MissionPanel;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Widgets;
using Vornale.Pools;
using Vornale.Services;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.MissionPanel;

public sealed class MissionInterfaceTests : MissionTest
{
    private string cardYaml = "{ template: ui/missions/card }";
    private MissionPanelUI card = null!;
    private SceneObject journal = null!;

    public MissionInterfaceTests() =>
        BeforeRestore = () =>
        {
            var hud = Spawn("{ components: { Canvas: }, children: [" + cardYaml + "] }");
            card = hud.GetComponentsInChildren<MissionPanelUI>(includeInactive: true).Single();
            journal = Spawn("extends: ui/missions/journal");
        };

    private MissionCardFace Face => card.GetComponentsInChildren<MissionCardFace>(includeInactive: true).Single();

    /// <summary>
    /// Looked up afresh on each use and listed in the journal's current order, so an index means a
    /// place in the list, not a fixed story.
    /// </summary>
    private List<MissionStoryBlockUI> Blocks => journal.GetComponentsInChildren<MissionStoryBlockUI>();

    [Fact]
    public void Completions_wait_for_the_screen_to_close_and_are_then_shown_in_turn()
    {
        Launch(OneWood);
        Missions.StartStory("side", followStory: false);
        UIService.ActivateState("Settings");
        Give("wood");
        RunSeconds(1f);
        // The wood has completed the first mission, but Settings is still open, so the card has to
        // hold the completion back.
        Assert.Equal(MissionPanelUI.UIState.WaitingForScreenClose, card.CurrentState);

        UIService.DeactivateState("Settings");
        Craft("jam");
        var shown = new List<string>();
        // The condition is called again and again while the card works through its queue, so it
        // doubles as a recorder. The same id lands in the list many times, and Distinct keeps the
        // order of first appearance.
        RunUntil(() =>
        {
            shown.Add(Face.DisplayedMission!.Id);
            return card.CurrentState == MissionPanelUI.UIState.ShowingMission;
        });
        Assert.Equal(["first", "second", "errand"], shown.Distinct());

        Craft("rope");
        RunUntil(() => !card.SceneObject.IsActive);

        // It was put away in the middle of a flip.
        card.SceneObject.SetActive(true);
        RunFrames();
        // A flip scales the face, so one that was cut short would leave it squeezed when the card
        // comes back.
        Assert.Equal(Vector3.One, Face.Transform.LocalScale);
    }

    [Fact]
    public void A_dummy_is_completed_by_a_press_but_not_while_the_queue_runs()
    {
        Launch(OneWood, secondIsDummy: true);
        Give("wood");
        // Pressed while the first mission's completion is still playing. Had this press counted
        // for the dummy, its 11 eggs would be in as well and the total would be 12 instead of 1.
        card.OnCameraButtonClick();
        RunSeconds(4f);
        Assert.Equal((1, "second"), (Eggs, Face.DisplayedMission!.Id));

        card.OnCameraButtonClick();
        RunSeconds(4f);
        Assert.Equal(12, Eggs);
    }

    [Fact]
    public void The_optional_button_shows_only_for_a_dummy_and_completes_it()
    {
        cardYaml =
            "{ template: ui/missions/card, components: { MissionPanelUI: { callCameraAnimButton: Card/Show Me } }, "
            + "overrides: { Card: { components: { MissionCardFace: { targetMarker: null } } } } }";
        Launch(OneWood, secondIsDummy: true);
        var button = card.Transform.Find("Card/Show Me")!.RequireComponent<Button>();
        // The mission on show is still the first, which is no dummy; the wood below brings up the
        // second.
        Assert.False(button.SceneObject.IsActive);

        Give("wood");
        RunSeconds(4f);
        InputFeed.Click(button.FindPressPoint()!.Value);
        RunSeconds(4f);
        Assert.Equal(12, Eggs);
    }

    [Fact]
    public void Chips_count_down_to_a_tick()
    {
        Launch(
            "MissionInventoryItem: { missionData: $, trackingResources: [5 items/wood, 3 items/stone] }",
            chips: true
        );
        Give("wood", 2);
        Give("stone", 3);
        RunSeconds(1f);

        var chips = card.GetComponentsInChildren<MissionPanelRequiredItemUI>();
        // Wood still needs 5 - 2 = 3. Stone has its 3 of 3, and a finished chip shows no label,
        // hence the null.
        Assert.Equal(["3", null], chips.Select(chip => chip.GetComponentInChildren<Label>()?.Text));
        // Progress counts finished requirements, here one of two. Counting items would give 5 of
        // 8, or 0.625.
        Assert.Equal(0.5f, Face.ProgressionSlider.Value);

        // Nothing done out of nothing required has to fill the bar, a case where a plain division
        // would be 0 / 0.
        Face.Show(First.MissionData, 0, 0);
        Assert.Equal(1f, Face.ProgressionSlider.Value);
    }

    [Fact]
    public void The_journal_follows_an_opened_story_and_keeps_finished_ones_last()
    {
        Launch(OneWood);
        Missions.StartStory("side", followStory: false);
        UIService.ActivateState("Journal");
        RunFrames(2);
        Assert.Equal([("main", true), ("side", false)], Blocks.Select(block => (block.Name, block.IsExpanded)));

        Open(1);
        Assert.Equal("side", Service.FollowedStoryId);
        Assert.Equal([false, true], Blocks.Select(block => block.IsExpanded));

        // Wood and jam finish the main story, which then drops below side, so index 1 now means
        // main. Unfolding a finished story must not make it the followed one.
        Give("wood");
        Craft("jam");
        RunFrames(2);
        Open(1);
        Assert.Equal("side", Service.FollowedStoryId);
        Assert.Equal([("side", false), ("main", true)], Blocks.Select(block => (block.Name, block.IsExpanded)));
    }

    [Fact]
    public void A_story_low_in_the_journal_unfolds_into_view()
    {
        Launch(OneWood);
        Missions.StartStory("side", followStory: false);
        UIService.ActivateState("Journal");
        RunSeconds(1f);
        var list = journal.GetComponentsInChildren<ScrollView>().Single();
        // A gap as tall as the viewport keeps the two blocks apart, so the second has to be
        // scrolled to. Revealing its header alone makes the press possible but leaves the rows to
        // unfold past the edge unless opening scrolls on.
        list.Content.RequireComponent<Column>().Spacing = list.Rect.ActualSize.Y;
        list.Reveal(Blocks[1].Header);

        Open(1);

        var row = Blocks[1].GetComponentInChildren<MissionItemUI>()!.RequireComponent<UIRect>();
        Assert.True(list.Rect.LocalRect.Contains(list.Rect.ScreenToLocal(row.ScreenCenter)));
        // Scrolling far enough for the row could push the header out at the top, so both are
        // checked.
        Assert.True(list.Rect.LocalRect.Contains(list.Rect.ScreenToLocal(Blocks[1].Header.ScreenCenter)));
    }

    protected override IEnumerable<BaseServiceSettings> OtherServices() =>
        [AssetCatalog.Load<UIServiceSettings>("ui/states"), new PoolServiceSettings { Priority = 30 }];

    /// <summary>
    /// The press goes in at a screen point, so the block's button must be in view; a missing point
    /// throws here. The second that follows lets the unfolding finish.
    /// </summary>
    private void Open(int block)
    {
        InputFeed.Click(Blocks[block].GetComponentInChildren<Button>()!.FindPressPoint()!.Value);
        RunSeconds(1f);
    }
}
