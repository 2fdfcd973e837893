/*
 * Gives interface tests a screen to build and a mouse to work it with. Show must come first,
 * because it sets the screen from which paths are looked up; a later Show makes lookups go to the
 * newer screen. The pointer helpers queue input and then run frames, so its effects can be
 * asserted as soon as they return.
 */
using Vornale.Engine.Input;
using Vornale.Engine.UI;

namespace Vornale.Engine.Tests.UI;

/// <summary>Builds screens from YAML with the game's own kit, and works them with the mouse.</summary>
public abstract class InterfaceTest : EngineTest
{
    private SceneObject screen = null!;

    protected InterfaceTest() => UseGameContent();

    /// <summary>Makes a screen canvas with a YAML list as its children.</summary>
    protected Canvas Show(string children)
    {
        // The list may start at the left margin, since YAML lets a sequence sit at the same indent
        // as its key.
        screen = Spawn($"name: Screen\ncomponents: {{ Canvas: }}\nchildren:\n{children}");
        RunFrames();
        return screen.GetComponent<Canvas>()!;
    }

    protected T Find<T>(string path)
        where T : Component => screen.Transform.Find(path)!.GetComponent<T>()!;

    protected UIRect RectOf(string path) => UIRect.Of(Find<Transform>(path).SceneObject);

    protected void AssertBox(string path, float left, float bottom, float width, float height)
    {
        // Coordinates count from the bottom left of the screen, and rounding to whole pixels hides
        // small float errors.
        var box = RectOf(path).ScreenRect;
        Assert.Equal(new Vector4(left, bottom, width, height), Vector4.Round(new(box.Min, box.Width, box.Height)));
    }

    protected void Click(Vector2 point)
    {
        InputFeed.Click(point);
        RunFrames(3);
    }

    protected void Click(string path) => Click(RectOf(path).ScreenCenter);

    protected void MoveTo(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        RunFrames();
    }

    protected void PressAt(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        InputFeed.Press(Control.MouseLeft);
        RunFrames();
    }

    protected void Release()
    {
        InputFeed.Release(Control.MouseLeft);
        RunFrames();
    }
}
