namespace Vornale.Engine.Input.Actions;

/// <summary>Four buttons as one direction, no longer on the diagonals than along the axes.</summary>
public sealed class DirectionComposite : InputComposite
{
    [Authored]
    public Control Up { get; set; }

    [Authored]
    public Control Down { get; set; }

    [Authored]
    public Control Left { get; set; }

    [Authored]
    public Control Right { get; set; }

    public override Vector2 ReadValue() => new Vector2(Axis(Left, Right), Axis(Down, Up)).Normalized();

    protected override Control[] ListParts() => [Up, Down, Left, Right];

    private static float Axis(Control negative, Control positive) =>
        Controls.Read(positive).X - Controls.Read(negative).X;
}
