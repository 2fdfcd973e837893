namespace Vornale.Engine.Input.Actions;

/// <summary>Lets a component name one action of an <see cref="InputActionAsset"/>.</summary>
public sealed class NamedAction
{
    [Authored]
    public InputActionAsset? Asset { get; set; }

    [Authored]
    public string Map { get; set; } = "";

    [Authored]
    public string Name { get; set; } = "";

    public InputAction? Action => Asset?.FindAction(Map, Name);
}
