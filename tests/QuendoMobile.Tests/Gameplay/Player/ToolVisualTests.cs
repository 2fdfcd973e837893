/*
 * Checks how PlayerToolVisual swaps the tools in the player's hands: the order of hiding and
 * showing, the scale they end with, and the replacement of a model by a loaded one. The
 * constructor spawns three tools with different delays and scales, and the tests compare Shown at
 * moments chosen to fall between those delays.
 */
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Visuals;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Tests.Gameplay.Player;

public sealed class ToolVisualTests : FrameworkTest
{
    private readonly PlayerToolVisual hands;

    public ToolVisualTests()
    {
        StartServices(new PlayerFinderSettings());
        hands = Spawn(
                """
                components:
                  PlayerToolVisual:
                    toolObjects:
                      - { toolType: Axe, visualObject: Axe, useScaleAnimation: true, delayToHideTool: 0.3 }
                      - { toolType: Basket, visualObject: Basket, useScaleAnimation: true, delayToShowTool: 0.2 }
                      - { toolType: Hammer, visualObject: Hammer, delayToShowTool: 0.2 }
                children: [{ name: Axe, position: [1, 0, 0] }, { name: Basket, scale: 2 }, { name: Hammer, scale: 2 }]
                """
            )
            .RequireComponent<PlayerToolVisual>();
    }

    /// <summary>
    /// The query runs afresh whenever it is enumerated, so each assertion sees the slots as they
    /// are at that moment.
    /// </summary>
    private IEnumerable<ToolType> Shown => hands.ToolObjects.Where(slot => slot.IsShown).Select(slot => slot.ToolType);

    /// <summary>
    /// The basket, which animates its scale, returns to its authored 2, while the hammer, which
    /// doesn't, is shown at 1 although authored at 2.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Basket, 2f)]
    [InlineData(ToolType.Hammer, 1f)]
    public void The_next_tool_waits_for_the_last_to_be_put_away(ToolType next, float scale)
    {
        hands.EnableTool(ToolType.Axe);
        hands.EnableTool(next);
        // At 0.25 s the next tool's own delay of 0.2 s is over, but the axe takes 0.3 s to hide
        // and must still be alone. By 0.6 s both delays have passed, even end to end.
        RunSeconds(0.25f);
        Assert.Equal([ToolType.Axe], Shown);

        RunSeconds(0.35f);
        Assert.Equal([next], Shown);
        Assert.Equal(scale, hands.GetToolSceneObject(next).Transform.LocalScale.X);
    }

    [Fact]
    public void A_switch_cancels_what_is_left_of_the_one_before()
    {
        hands.EnableTool(ToolType.Axe);
        hands.EnableTool(ToolType.Basket);
        // At 0.2 s the axe is still waiting to be hidden. Asking for it again must cancel both
        // that and the basket's turn; the 1 s that follows would let either one show up.
        RunSeconds(0.2f);
        hands.EnableTool(ToolType.Axe);
        RunSeconds(1f);

        Assert.Equal([ToolType.Axe], Shown);
        Assert.Equal(Vector3.One, hands.GetToolSceneObject(ToolType.Axe).Transform.LocalScale);
    }

    [Fact]
    public void A_new_model_goes_where_the_hand_is_once_it_has_loaded()
    {
        AddContent("iron.template.yaml", "name: Iron");
        AddContent(
            "axe.asset.yaml",
            "{ type: Tool, toolType: Axe, useTemplateReference: true, templateReference: iron }"
        );
        var old = hands.GetToolSceneObject(ToolType.Axe);

        var swap = hands.SpawnCorrectToolVisual(AssetCatalog.Load<Tool>("axe"));
        Assert.False(swap.IsCompleted);
        // Moving the hands while the model is loading shows that the place is taken at the end:
        // the axe's offset of 1 in x is added to the new z of 5.
        hands.Transform.Position = new(0f, 0f, 5f);
        Finish(swap);
        RunFrames();

        Assert.False(old.IsAlive);
        Near.Equal(new Vector3(1f, 0f, 5f), hands.GetToolSceneObject(ToolType.Axe).Transform.Position);
    }
}
