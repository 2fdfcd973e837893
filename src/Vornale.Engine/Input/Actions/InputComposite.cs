namespace Vornale.Engine.Input.Actions;

/// <summary>Makes one value out of several controls.</summary>
public abstract class InputComposite
{
    private Control[]? parts;

    internal ReadOnlySpan<Control> Parts => parts ??= ListParts();

    public abstract Vector2 ReadValue();

    protected abstract Control[] ListParts();
}
