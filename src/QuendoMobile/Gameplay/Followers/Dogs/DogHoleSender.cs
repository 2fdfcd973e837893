using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;

namespace QuendoMobile.Gameplay.Followers.Dogs;

/// <summary>
/// Makes the source beside it a hole that the dog can be sent to, with a marker for while it waits, and a reach within
/// which the player can send him with a key.
/// </summary>
public sealed class DogHoleSender : Component
{
    [Authored]
    public SceneObject? HoleIndicator { get; private set; }

    /// <summary>
    /// How near the player stands, in metres along the ground, to send the dog here with a key. It is measured, not a
    /// trigger: the player's own reach would take a trigger on the hole for a source to work on.
    /// </summary>
    [Authored]
    private float reach = 3.5f;

    public HarvestableSource? HarvestableSource => field ??= GetComponent<HarvestableSource>();

    public bool IsPlayerInReach =>
        PlayerFinder.PlayerTransform is { } player
        && Vector2.DistanceSquared(player.Position.XZ, Transform.Position.XZ) <= reach * reach;

    public void ShowHoleIndicator() => HoleIndicator?.SetActive(true);

    public void HideHoleIndicator() => HoleIndicator?.SetActive(false);

    protected override void WhenCreated() => HideHoleIndicator();
}
