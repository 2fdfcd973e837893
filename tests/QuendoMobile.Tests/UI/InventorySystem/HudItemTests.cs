/*
 * Covers two HUD displays fed by an inventory: counters of the items changed last, and short
 * notices of items gained. Each test calls Build first, which spawns a canvas with a bag and the
 * chosen widgets and sets the shared hud and inventory fields. It then changes the inventory or
 * publishes messages, and reads the screen back as text through ShownCounters or ShownNotices.
 * Notices appear after a delay, so time has to run before they can be read.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.InventorySystem.Notifications;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;
using Vornale.UI.InventorySystem;

namespace QuendoMobile.Tests.UI.InventorySystem;

public sealed class HudItemTests : FrameworkTest
{
    /// <summary>
    /// Build places this text among the bag's components, so the paths are relative to the bag: the
    /// dot is the bag itself and the two dots are the canvas above it.
    /// </summary>
    private const string Notices = """
        InventoryNotificationsController:
          inventory: .
          notificationParent: ..
          notificationTemplate: ui/inventory/notice
          notificationVerticalOffset: 50
        """;

    /// <summary>
    /// Build fills this field and the next, not the constructor, so the properties below work only
    /// after it.
    /// </summary>
    private SceneObject hud = null!;
    private Inventory inventory = null!;

    public HudItemTests()
    {
        UseGameContent();
        StartServices(new PlayerFinderSettings(), new FishingServiceSettings { Priority = 1 });
    }

    /// <summary>
    /// The search skips inactive objects, so a counter with nothing to show is missing from the
    /// result instead of appearing as blank text.
    /// </summary>
    private IEnumerable<string> ShownCounters =>
        hud.GetComponentsInChildren<LastItemUI>()
            .Select(counter => $"{counter.ItemIcon!.Sprite!.Name} {TextOf(counter)}");

    private IEnumerable<string> ShownNotices =>
        hud.GetComponentsInChildren<ResourceNotificationUI>()
            .Select(notice =>
                $"{notice.Item!.Id} {TextOf(notice)} at {notice.RequireComponent<UIRect>().AnchoredPosition.Y}"
            );

    [Fact]
    public void Counters_show_the_latest_changes_first_and_follow_a_load()
    {
        Build("", Counter(0), Counter(1), Counter(2));
        Assert.Empty(ShownCounters);

        // With its events off, this addition goes unnoticed by the counters. They pick up the
        // berry from the loaded message alone.
        inventory.Add(ItemOf("berry"), 1, raiseEvents: false);
        Messages.Publish<OnAnyInventoryLoadedMessage>();
        Assert.Equal(["berry 1"], ShownCounters);

        inventory.Add(ItemOf("wood"), 3);
        inventory.Add(ItemOf("stone"), 2);
        // The heart and the axe must leave the counters as they are, since Counter filters out
        // progression metrics and tools.
        inventory.Add(ItemOf("heart-red"), 1);
        inventory.Add(ItemOf("stone-axe"), 1);
        Assert.Equal(["stone 2", "wood 3", "berry 1"], ShownCounters);

        // A removal counts as a change too: wood drops from 3 to 2 and moves to the front, while
        // stone reaches 0 and disappears.
        inventory.Remove(ItemOf("wood"), 1);
        inventory.Remove(ItemOf("stone"), 2);
        Assert.Equal(["wood 2", "berry 1"], ShownCounters);
        // By now the change animation is over and must have left each counter at its normal scale.
        RunSeconds(1f);
        Assert.All(hud.GetComponentsInChildren<LastItemUI>(), each => Assert.Equal(1f, each.Transform.LocalScale.X, 4));
    }

    [Fact]
    public void Notices_merge_stack_and_close_in_real_time()
    {
        Build(Notices);
        // With game time stopped, notices can open and close only if they run on unscaled time.
        Time.Scale = 0f;
        inventory.Add(ItemOf("wood"), 3);
        RunSeconds(0.2f);
        // This falls within the delay of the first notice, so 3 and 2 merge into one notice of 5.
        // The later stone takes position 0 and pushes wood up by the offset of 50. The dog-paws
        // give no notice.
        inventory.Add(ItemOf("wood"), 2);
        inventory.Add(ItemOf("stone"), 1);
        inventory.Add(ItemOf("dog-paws"), 1);
        Assert.Empty(ShownNotices);
        RunSeconds(1.5f);
        Assert.Equal(["wood +5 at 50", "stone +1 at 0"], ShownNotices);

        // Adding to an open notice raises it from 5 to 7 and prolongs it: 1.9 seconds later stone
        // has closed and wood is still there, in its old place.
        inventory.Add(ItemOf("wood"), 2);
        RunSeconds(1.9f);
        Assert.Equal(["wood +7 at 50"], ShownNotices);
        RunSeconds(0.5f);
        Assert.Empty(ShownNotices);
    }

    [Fact]
    public void A_pending_notice_dies_with_its_controller()
    {
        Build(Notices);
        inventory.Add(ItemOf("wood"), 1);
        // The controller goes before the delay is over, so the notice it had planned must not
        // appear.
        inventory.RequireComponent<InventoryNotificationsController>().Destroy();
        RunSeconds(1f);
        Assert.Empty(ShownNotices);
    }

    [Fact]
    public void A_queued_notice_waits_its_turn_and_then_releases_the_queue()
    {
        // The extra line is indented by two spaces to become a setting of the notifications
        // controller and not a component of its own.
        Build($"{Notices}\n  useQueueMessages: true");
        // This action takes the queue first, so the notices stay back until it is ended by its id
        // below.
        Messages.PublishOnActionQueue<GenericActionQueueMessage>(talk => talk.ActionId = "talk");
        inventory.Add(ItemOf("wood"), 1);
        inventory.Add(ItemOf("stone"), 2);
        RunSeconds(1f);
        Assert.Empty(ShownNotices);

        Messages.PublishNextElementOnActionQueue<GenericActionQueueMessage>("talk");
        RunSeconds(1f);
        Assert.Equal(["wood +1 at 50", "stone +2 at 0"], ShownNotices);
        // A notice that kept the queue busy would block whatever is queued next.
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
    }

    [Theory]
    [InlineData(nameof(PlayerInventoryNotificationsController), "wood")]
    [InlineData(nameof(BoatInventoryNotificationsController), "shell")]
    public void A_restored_boat_state_switches_the_notices(string controller, string noticed)
    {
        Build($"{Notices}\n{controller}: .\nPlayerFinderSetTransform:");
        // Both rows go through the same steps, shell aboard and then wood ashore. One notice at
        // position 0 shows that the other item was ignored.
        foreach (var (isAboard, item) in new[] { (true, "shell"), (false, "wood") })
        {
            Messages.Publish<OnBoatStateRestored>(message => message.IsPlayerOnBoat = isAboard);
            inventory.Add(ItemOf(item), 1);
        }

        RunSeconds(1f);
        Assert.Equal([$"{noticed} +1 at 0"], ShownNotices);
    }

    private static string TextOf(Component widget) => widget.GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// The position picks which recent change a counter shows, with 0 for the latest.
    /// </summary>
    private static string Counter(int position) =>
        $$"""
            - template: ui/inventory/counter
              components:
                LastItemUI:
                  inventory: ../Bag
                  itemAmountText: Amount
                  itemIcon: Icon
                  lastPositionToShow: {{position}}
                  filterProgessionMetricItems: true
                  notAllowedTypes: Tool
                  useAnimation: true
            """;

    /// <summary>
    /// Each further line of the components text is indented by four spaces to stay nested under the
    /// bag, while the widgets are list items beside it. The closing frame lets the components start
    /// before a test changes the inventory.
    /// </summary>
    private void Build(string bagComponents, params string[] widgets)
    {
        hud = Spawn(
            $$"""
            components: { Canvas: }
            children:
            - name: Bag
              components:
                Inventory:
                {{bagComponents.ReplaceLineEndings("\n    ")}}
            {{string.Join('\n', widgets)}}
            """
        );
        inventory = hud.GetComponentInChildren<Inventory>()!;
        RunFrames();
    }
}
