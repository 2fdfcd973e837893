/*
 * Checks the mouse drag and the sequence press as interactions of an input action. Watch builds an
 * asset with one action from YAML fields, listens to it and enables it; the tests then play the
 * mouse and buttons, and compare the calls noted in order.
 */
using Vornale.Engine.Input;
using Vornale.Engine.Input.Actions;

namespace Vornale.Framework.Tests.InputSystem;

public sealed class ActionAdditionTests : InputTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_drag_needs_the_button_and_outlasts_a_resting_mouse()
    {
        var drag = Watch(
            """
            interaction: MouseDragInteraction,
            composites: [{ MouseDragComposite: { button: MouseLeft, axis1: MouseDeltaX, axis2: MouseDeltaY } }]
            """
        );
        // Moving without the button, and then pressing without moving, must not start a drag.
        DragTo(new(50, 50), frames: 2);
        Press(Control.MouseLeft);
        Assert.Empty(calls);

        DragTo(new(53, 54));
        // The value is the movement since the last frame: 53 - 50 = 3 and 54 - 50 = 4.
        Assert.Equal(new(3, 4), drag.Value);
        // The mouse rests for three frames, yet the drag is canceled only by the release.
        RunFrames(3);
        Assert.Equal(["started", "performed"], calls);

        Release();
        Assert.Equal(["started", "performed", "canceled"], calls);
    }

    [Fact]
    public void A_sequence_counts_its_button_only_while_the_shoulder_is_held()
    {
        Watch("interaction: SequencePressInteraction, bindings: [GamepadRightShoulder, GamepadSouth, Space]");
        void Tap(Control button)
        {
            Press(button);
            Release(button);
        }

        // The south button is tapped before, during and after the hold, and only one run of calls
        // comes of it; the tap of Space during the hold adds none.
        Tap(Control.GamepadSouth);
        Press(Control.GamepadRightShoulder);
        Tap(Control.Space);
        Tap(Control.GamepadSouth);
        Release(Control.GamepadRightShoulder);
        Tap(Control.GamepadSouth);

        Assert.Equal(["started", "performed", "canceled"], calls);
    }

    private InputAction Watch(string fields)
    {
        var yaml = $"{{ type: InputActionAsset, maps: {{ Test: [{{ name: It, {fields} }}] }} }}";
        AddContent("test.asset.yaml", yaml);
        var action = AssetCatalog.Load<InputActionAsset>("test").FindAction("Test", "It")!;
        action.Started += () => calls.Add("started");
        action.Performed += () => calls.Add("performed");
        action.Canceled += () => calls.Add("canceled");
        action.Enable();
        return action;
    }
}
