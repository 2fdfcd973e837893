using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot works the interface. A widget is named by its object, or by the end of its path ("Quality/Next"). It is
/// pressed with a real click, so one that is hidden, covered or switched off cannot be.
/// </summary>
public static class Pressing
{
    // A screen may still be sliding in.
    private const float PatienceSeconds = 5f;

    // A press, its release and the game's answer take a frame each.
    private const int AnswerFrames = 3;

    extension(GameBot bot)
    {
        public bool CanPress(string name) => Named<Widget>(name).Exists(IsReachable);

        /// <summary>Presses the widget of that name, scrolling its list to it first as a player would.</summary>
        public void Press(string name)
        {
            var named = Named<Widget>(name);
            if (!named.Exists(IsReachable) && named.Find(IsListed) is { } listed)
                bot.ScrollTo(listed);
            bot.Press(Await<Widget>(bot, name));
        }

        public void Press(Widget widget)
        {
            bot.SitThroughCutScenes();
            bot.Stick.Release();
            if (!bot.TryWaitUntil(() => IsReachable(widget), PatienceSeconds))
                throw bot.Failure($"Cannot press {Describe(widget)}.");
            bot.Click(widget.FindPressPoint()!.Value);
        }

        /// <summary>Presses a button with the key that its cap shows, once a click could reach the button too.</summary>
        public void PressWithKey(string name, Control key)
        {
            Await<Widget>(bot, name);
            bot.Stick.Release();
            bot.Tap(key);
        }

        /// <summary>Presses a button with the key that its cap shows, as soon as a click could reach it.</summary>
        public void PressWithKey(Widget widget)
        {
            bot.SitThroughCutScenes();
            bot.Stick.Release();
            if (!bot.TryWaitUntil(() => IsReachable(widget), PatienceSeconds))
                throw bot.Failure($"Cannot press {Describe(widget)}.");
            var key = widget.RequireComponent<KeyShortcut>().Key;
            if (key == Control.None)
                throw bot.Failure($"No key presses {Describe(widget)}.");
            bot.Tap(key);
        }

        /// <summary>Clicks a slider at a share of its width.</summary>
        public void Slide(string name, float share)
        {
            var rect = Await<Slider>(bot, name).Rect;
            var across = Math.Clamp(share, 0.01f, 0.99f);
            bot.Click(rect.LocalToScreen((new Vector2(across, 0.5f) - rect.Pivot) * rect.ActualSize));
        }

        /// <summary>Turns the wheel of the list around a widget until the widget can be pressed.</summary>
        public void ScrollTo(Widget widget)
        {
            if (widget.GetComponentInParent<ScrollView>() is not { } list)
                return;

            for (var turns = 0; turns < 100 && !IsReachable(widget); turns++)
            {
                var offset = widget.Rect.ScreenCenter - list.Rect.ScreenCenter;
                var isEarlier = list.IsHorizontal ? offset.X < 0f : offset.Y > 0f;
                InputFeed.MoveMouse(list.Rect.ScreenCenter);
                InputFeed.TurnWheel(new(0f, isEarlier ? 1f : -1f));
                bot.Wait(0.5f);
            }
        }

        /// <summary>Clicks a point of the screen, in pixels with y up.</summary>
        public void Click(Vector2 point)
        {
            bot.Stick.Release();
            InputFeed.Click(point);
            bot.Step(AnswerFrames);
            // Out of the way, so that nothing stays lit in a picture.
            InputFeed.MoveMouse(Vector2.Zero);
            bot.Step();
        }

        public void Tap(Control key)
        {
            InputFeed.Tap(key);
            bot.Step(AnswerFrames);
        }

        public void Back() => bot.Tap(Control.Escape);
    }

    private static bool IsReachable(Widget widget) => widget.IsAlive && widget.FindPressPoint() is not null;

    private static bool IsListed(Widget widget) =>
        widget.IsAlive
        && widget.SceneObject.IsActiveInHierarchy
        && widget.GetComponentInParent<ScrollView>() is not null;

    private static string Describe(Widget widget) =>
        widget.IsAlive ? $"{widget.SceneObject.Path}: {widget.Obstacle}" : "a widget that has been destroyed";

    private static List<T> Named<T>(string name)
        where T : Widget => Scenes.FindAll<T>(includeInactive: true).FindAll(widget => Looking.IsNamed(widget, name));

    private static T Await<T>(GameBot bot, string name)
        where T : Widget
    {
        // The HUD hides while a cutscene plays.
        bot.SitThroughCutScenes();
        T? found = null;
        if (bot.TryWaitUntil(() => (found = Named<T>(name).Find(IsReachable)) is not null, PatienceSeconds))
            return found!;

        var within = Scenes.FindAll<Widget>().Where(IsReachable).Select(widget => widget.SceneObject.Path);
        var reasons = Named<T>(name).Select(Describe).DefaultIfEmpty("nothing has that name");
        throw bot.Failure(
            $"Cannot press '{name}': {string.Join("; ", reasons)}.\nWithin reach: {string.Join(", ", within)}"
        );
    }
}
