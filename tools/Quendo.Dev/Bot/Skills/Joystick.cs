using Vornale.Engine.Cameras;
using Vornale.Engine.Input;
using Vornale.Engine.Physics;
using Vornale.Engine.UI;

namespace Quendo.Dev.Bot.Skills;

/// <summary>The bot's hand on the floating joystick: a drag of the mouse from a spot that is free of the interface.</summary>
internal sealed class Joystick(GameBot bot)
{
    private const float FullDeflection = 100f;

    private static readonly Vector2[] Spots =
    [
        new(0.72f, 0.25f),
        new(0.28f, 0.25f),
        new(0.5f, 0.2f),
        new(0.72f, 0.6f),
        new(0.28f, 0.6f),
    ];

    private Vector2? center;

    /// <summary>A point of the screen where a press would go to the world, if there is one.</summary>
    public static Vector2? FindFreeSpot() =>
        Spots
            .Select(spot => (Vector2?)(spot * Screen.Size))
            .FirstOrDefault(spot => !Canvases.IsOverInterface(spot!.Value) && !IsOverHole(spot.Value));

    /// <summary>Holds the stick toward a direction of the world, given as (x, z), for one frame.</summary>
    public void Push(Vector2 direction)
    {
        if (center is { } planted && Camera.Main?.Transform is { } view)
        {
            var (right, forward) = (view.Right.XZ.Normalized(), view.Forward.XZ.Normalized());
            var onScreen = new Vector2(Vector2.Dot(direction, right), Vector2.Dot(direction, forward));
            InputFeed.MoveMouse(planted + onScreen.Normalized() * FullDeflection);
        }
        else if (FindFreeSpot() is { } spot)
        {
            InputFeed.MoveMouse(spot);
            InputFeed.Press(Control.MouseLeft);
            center = spot;
        }
        bot.Step();
    }

    public void Release()
    {
        if (center is null)
            return;

        center = null;
        InputFeed.Release(Control.MouseLeft);
        bot.Step();
    }

    /// <summary>The game has ended, and the drag with it.</summary>
    public void Forget() => center = null;

    /// <summary>A press there would send the dog off to dig.</summary>
    private static bool IsOverHole(Vector2 spot) =>
        Camera.Main is { } camera
        && Casts.Ray(camera.ScreenToRay(spot), camera.FarPlane, LayerMask.Of(Layers.IndexOf("Holes")), out _);
}
