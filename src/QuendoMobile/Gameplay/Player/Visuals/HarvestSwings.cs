using Vornale.Engine.Animation;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>Keeps a figure swinging its tool for as long as a harvest lasts. Each swing's end calls for the next.</summary>
internal sealed class HarvestSwings(
    Animator animator,
    HashedName hitStartParam,
    HashedName weaponTypeParam,
    HashedName weaponActionParam
)
{
    private ToolVisualObject? currentToolVisualObject;

    public bool IsHarvesting { get; private set; }

    public bool IsByHand => IsHarvesting && currentToolVisualObject is null;

    /// <param name="slot">The tool to swing, or null for bare hands, which pick without swinging.</param>
    public void Start(ToolVisualObject? slot)
    {
        (IsHarvesting, currentToolVisualObject) = (true, slot);
        Swing();
    }

    public void Swing()
    {
        if (
            currentToolVisualObject is not { WeaponTypeInt: not 0 } slot
            || PlayerFinder.BlockMovement is { MovementLockState.IsLocked: true }
        )
            return;

        animator.SetInt(weaponTypeParam, slot.WeaponTypeInt);
        animator.SetInt(weaponActionParam, slot.DrawWeaponAction());
        animator.SetTrigger(hitStartParam);
    }

    public void Stop()
    {
        (IsHarvesting, currentToolVisualObject) = (false, null);
        animator.SetInt(weaponTypeParam, 0);
        animator.SetInt(weaponActionParam, 0);
    }
}
