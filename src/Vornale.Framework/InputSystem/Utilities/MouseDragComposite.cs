using Vornale.Engine.Input;
using Vornale.Engine.Input.Actions;

namespace Vornale.InputSystem.Utilities;

/// <summary>Two axes as one value that exists only while a button is held.</summary>
public sealed class MouseDragComposite : InputComposite
{
    [Authored]
    public Control Button { get; set; }

    [Authored]
    public Control Axis1 { get; set; }

    [Authored]
    public Control Axis2 { get; set; }

    public override Vector2 ReadValue() =>
        Controls.IsDown(Button) ? new(Controls.Read(Axis1).X, Controls.Read(Axis2).X) : Vector2.Zero;

    protected override Control[] ListParts() => [Button, Axis1, Axis2];
}
