using Vornale.Engine.Input;

namespace QuendoMobile.Prototypes;

/// <summary>
/// Walks the herding prototype's player with WASD, the arrows, a stick, or a drag away from the middle of the screen.
/// The prototype has none of the game's services, so this reads the devices itself.
/// </summary>
public sealed class HerdingPrototypeWalker : Component
{
    [Authored]
    private float speed = 5f;

    [Authored]
    private Transform? look;

    protected override void EachFrame()
    {
        var direction = Controls.RawAxes;
        if (direction == Vector2.Zero && Pointer.IsDown)
        {
            // The screen's y runs down, and the camera looks north.
            var drag = Pointer.Position - Screen.Size / 2f;
            direction = drag.Length() > 20f ? new Vector2(drag.X, -drag.Y) : Vector2.Zero;
        }

        if (direction == Vector2.Zero)
            return;

        var step = Vector2.Normalize(direction) * (speed * Time.Delta);
        Transform.Position += new Vector3(step.X, 0f, step.Y);
        if (look.IsAlive)
            look.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(step.X, step.Y), 0f, 0f);
    }
}
