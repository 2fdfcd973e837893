namespace Vornale.Characters;

/// <summary>A source of movement input, as an asset that content can swap.</summary>
public abstract class InputReceiver : DataAsset
{
    public Vector2 Input => GetInput();

    public abstract Vector2 GetInput();
}
