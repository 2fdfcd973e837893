/*
 * Lets a test run the input service with a strategy it picks and play the mouse and buttons.
 * StartInputs has to come first, since State reads from the running service; the other helpers
 * then change InputFeed and run frames, so that the service meets the change before they return.
 */
using Vornale.Engine.Input;
using Vornale.InputSystem;
using Vornale.InputSystem.Strategies;

namespace Vornale.Framework.Testing;

/// <summary>A test that runs the input service on the game's controls, with a strategy of its choice.</summary>
public abstract class InputTest : FrameworkTest
{
    protected InputTest() => UseGameContent();

    protected static InputState State => Inputs.Service!.State!;

    /// <summary>
    /// The fields are pasted as YAML into the strategy's own map, for example "updateMethod:
    /// Frame".
    /// </summary>
    protected T StartInputs<T>(string fields = "", string typesWithoutReset = "")
        where T : InputStrategy
    {
        // Linux is listed twice, so the type check below also shows that the first entry for the
        // platform wins.
        AddContent(
            "test/inputs.service.yaml",
            $$"""
            extends: input/settings
            inputTypesWithoutResetFields: [{{typesWithoutReset}}]
            inputStrategies:
              - { runtimePlatforms: [Android], strategy: { type: KeyboardStrategy } }
              - { runtimePlatforms: [Windows, Linux], strategy: { type: {{typeof(T).Name}}, {{fields}} } }
              - { runtimePlatforms: [Linux], strategy: { type: KeyboardStrategy } }
            """
        );
        StartServices(AssetCatalog.Load<InputServiceSettings>("test/inputs"));
        return Assert.IsType<T>(Inputs.Service!.ActiveStrategy);
    }

    protected void PressAt(Vector2 position, Control button = Control.MouseLeft)
    {
        InputFeed.MoveMouse(position);
        Press(button);
    }

    /// <summary>
    /// Moves the mouse only; it drags if an earlier press left a button down.
    /// </summary>
    protected void DragTo(Vector2 position, int frames = 1)
    {
        InputFeed.MoveMouse(position);
        RunFrames(frames);
    }

    protected void Press(Control button)
    {
        InputFeed.Press(button);
        RunFrames();
    }

    protected void Release(Control button = Control.MouseLeft)
    {
        InputFeed.Release(button);
        RunFrames();
    }
}
