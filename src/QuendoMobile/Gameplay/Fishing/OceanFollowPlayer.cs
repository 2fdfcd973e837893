namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Keeps the sea's surface under the player, or the boat while the player is aboard. It moves in whole grid steps, so
/// that the pattern drawn on the water stays where it is in the world.
/// </summary>
public sealed class OceanFollowPlayer : Component
{
    [Authored]
    private bool snapToGrid = true;

    /// <summary>Keeps the surface at its own height, whatever the height of what it follows.</summary>
    [Authored]
    private bool ignoreY = true;

    [Authored]
    private Vector3 gridSnapAmount = new(2f);

    private Vector3 originalPosition;
    private Transform? source;

    public void UpdateSource() => source = FishingService.PlayerOrBoatTransform;

    protected override void WhenCreated() => originalPosition = Transform.Position;

    protected override void EachLateFrame()
    {
        UpdateSource();
        if (!source.IsAlive)
            return;

        var followed = snapToGrid ? Snapped(source.Position) : source.Position;
        Transform.Position = originalPosition + (ignoreY ? followed with { Y = 0f } : followed);
    }

    private Vector3 Snapped(Vector3 position) =>
        new(Snap(position.X, gridSnapAmount.X), Snap(position.Y, gridSnapAmount.Y), Snap(position.Z, gridSnapAmount.Z));

    // Halves go to the even step, as they do in the shader's own rounding.
    private static float Snap(float value, float step) =>
        step == 0f ? value : MathF.Round(value / step, MidpointRounding.ToEven) * step;
}
