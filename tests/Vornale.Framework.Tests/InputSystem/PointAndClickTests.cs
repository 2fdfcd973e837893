/*
 * Drives MouseAndKeyboardStrategy with simulated clicks, drags and keys in a small scene, then
 * checks the resulting State, the marks spawned and the result of a RaycastBlock. xUnit creates a
 * new instance per test, so the constructor gives each case a freshly loaded scene. A test then
 * has to call StartInputs with its settings before it feeds any input, since that call creates the
 * strategy under test.
 */
using Vornale.Engine.Input;
using Vornale.InputSystem;
using Vornale.InputSystem.Strategies;
using Vornale.InputSystem.Utilities;

namespace Vornale.Framework.Tests.InputSystem;

public sealed class PointAndClickTests : InputTest
{
    private const string Marked = "mouseClickVfxTemplate: mark";

    /// <summary>
    /// Level on screen with the Walker, which stands right under the camera, so a click here must
    /// give exactly UnitX as the direction.
    /// </summary>
    private static readonly Vector2 RightOfCentre = new(900, 360);

    public PointAndClickTests()
    {
        AddContent("mark.template.yaml", "name: Mark");
        LoadScene(
            """
            objects:
              - { name: Camera, position: [0, 20, 0], rotation: [90, 0, 0], components: { Camera: } }
              - { name: Ground, position: [0, -1, 0], components: { BoxCollider: { size: [100, 2, 100] } } }
              - { name: Wall, position: [0, 3, 2], components: { BoxCollider: } }
              - { name: Walker, position: [0, 2.5, 0], components: { RaycastBlock: { player: ., pathBlockMask: all } } }
              - name: Screen
                components: { Canvas: }
                children: [{ name: Button, template: ui/kit/icon-button, components: { UIRect: { anchor: bottom-left } } }]
            """
        );
    }

    /// <summary>
    /// Finds marks by the name set in mark.template.yaml, so the two have to change together.
    /// </summary>
    private static List<Transform> Marks => [.. Scenes.FindAll<Transform>().Where(each => each.Name == "Mark")];

    /// <summary>
    /// The third case shows the right button being ignored once only the left one counts; the last
    /// one hits the Button anchored at the bottom left.
    /// </summary>
    [Theory]
    [InlineData("", Control.MouseLeft, 900, 360, true)]
    [InlineData("", Control.MouseRight, 900, 360, true)]
    [InlineData("useOnlyMouseLeftButton: true", Control.MouseRight, 900, 360, false)]
    [InlineData("", Control.MouseLeft, 30, 30, false)]
    public void A_click_on_the_ground_marks_it_and_one_on_the_interface_does_nothing(
        string tuning,
        Control button,
        float x,
        float y,
        bool starts
    )
    {
        StartInputs<MouseAndKeyboardStrategy>($"{Marked}, updateMethod: Frame, {tuning}");

        PressAt(new(x, y), button);

        Assert.Equal(starts ? Vector2.UnitX : Vector2.Zero, State.ScreenNormalDirection);
        Assert.Equal(starts ? [State.MovementVector] : [], Marks.Select(mark => mark.Position.XZ));
    }

    /// <summary>
    /// MousePointClick is listed as keeping its direction after a release. The hold limit lies
    /// between the first two cases: 10 drags keep the direction, 36 lose it. With
    /// shouldStopOnMouseRelease a single drag is enough to lose it.
    /// </summary>
    [Theory]
    [InlineData("shouldStopOnMouseHold: true", 10, true)]
    [InlineData("shouldStopOnMouseHold: true", 36, false)]
    [InlineData("shouldStopOnMouseRelease: true", 1, false)]
    public void A_listed_input_type_walks_on_unless_the_release_forces_a_stop(string tuning, int frames, bool walksOn)
    {
        StartInputs<MouseAndKeyboardStrategy>(tuning, typesWithoutReset: "MousePointClick");
        PressAt(RightOfCentre);
        for (var frame = 1; frame <= frames; frame++)
            DragTo(RightOfCentre + new Vector2(frame, 0));

        Release();

        Assert.Equal(walksOn ? Vector2.UnitX : Vector2.Zero, State.ScreenNormalDirection);
    }

    /// <summary>
    /// Marking and moving are decided separately: a release 2 pixels away adds no second mark but
    /// still changes the goal, while with moving switched off one 200 pixels away is marked and
    /// leaves the goal alone.
    /// </summary>
    [Theory]
    [InlineData(true, 200, 2)]
    [InlineData(true, 2, 1)]
    [InlineData(false, 200, 2)]
    public void A_release_far_from_the_click_is_marked_and_may_become_the_goal(bool moves, float pixels, int marks)
    {
        var strategy = StartInputs<MouseAndKeyboardStrategy>(
            $"{Marked}, updateMethod: None, shouldSpawnVfxOnMouseRelease: true, shouldMoveOnMouseRelease: {(moves ? "true" : "false")}"
        );
        PressAt(RightOfCentre);
        // Has to be read before the release, which may overwrite LastRaycastPosition.
        var clicked = strategy.LastRaycastPosition;
        DragTo(RightOfCentre + new Vector2(pixels, 0));

        Release();

        Assert.Equal(marks, Marks.Count);
        Assert.Equal(moves, strategy.LastRaycastPosition != clicked);
    }

    [Fact]
    public void The_path_check_runs_only_for_its_input_type_and_keeps_its_last_result()
    {
        StartInputs<MouseAndKeyboardStrategy>();
        var block = Assert.Single(Scenes.FindAll<RaycastBlock>());
        RunFrames();
        Assert.False(block.IsPathBlocked);

        PressAt(RightOfCentre);
        Press(Control.W);
        // At x 30 the Wall is no longer near, so a check that still ran would clear the result. It
        // stays because the key press has made Keyboard the current input type.
        block.Transform.Position = new(30, 2.5f, 0);
        RunFrames();

        Assert.Equal(
            (InputType.Keyboard, true, "Wall"),
            (State.InputType, block.IsPathBlocked, block.ObjectBlockingName)
        );
    }
}
