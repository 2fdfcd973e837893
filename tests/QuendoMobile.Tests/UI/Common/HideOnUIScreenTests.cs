/*
 * Checks that labels standing in the world vanish while a UI screen is open and return when it
 * closes. The states come from the game's own settings, so a state added there is tested without a
 * change here, unless it is one of the three exceptions.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Items;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.Common;

public sealed class HideOnUIScreenTests : FrameworkTest
{
    private readonly UIServiceSettings states;

    public HideOnUIScreenTests()
    {
        UseGameContent();
        states = AssetCatalog.Load<UIServiceSettings>("ui/states");
        StartServices(
            states,
            AssetCatalog.Load<ItemDatabaseServiceSettings>("items/catalogue"),
            new PlayerFinderSettings()
        );
    }

    [Theory]
    [InlineData("gates/sign", "")]
    [InlineData("ui/tasks/panel", "Canvas")]
    public void A_label_in_the_world_hides_under_every_screen_and_comes_back_after_it(string template, string canvas)
    {
        // The sign has its Canvas on the root, while the task panel has it on a child and also
        // needs InventoryTaskUI pointed at a task.
        var root = Spawn(
            $$"""
            extends: {{template}}
            components: { {{(canvas == "" ? "" : "InventoryTaskUI: { worldTask: Task }")}} }
            children:
              - { name: Task, components: { Inventory:, InventoryTask: { inventory: ., requiredItems: items/wood, useManualDelivery: false } } }
            """
        );
        var label = (canvas == "" ? root.Transform : root.Transform.Find(canvas)!).RequireComponent<Canvas>();
        RunFrames();

        // The HUD is the world's own layer, a cutscene hides the labels by itself, and the banner that names a new
        // place leaves the world in sight as the player walks on.
        foreach (var state in states.GetStateIds().Except(["Hud", "TapToContinue", "NewArea"]))
        {
            UIService.ActivateState(state);
            RunFrames();
            Assert.True(UIService.IsStateActive(state), state);
            Assert.False(label.Enabled, state);
            // Each state is closed before the next opens, so that none is refused or covered
            // because of the one before.
            UIService.DeactivateState(state);
            RunFrames();
            Assert.True(label.Enabled, state);
        }
    }
}
