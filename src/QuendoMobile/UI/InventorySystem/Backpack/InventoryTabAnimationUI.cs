/*
 * Tweens both tab headers whenever the screen raises OnTabChanged, one to the active height and Y,
 * the other to the inactive pair. Which is which comes from IsBackpackTabActive at that moment, so
 * the screen has to switch its buttons before it raises the event. The subscription lasts from
 * creation to destruction.
 */
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>Raises the header of the backpack's open tab and lowers the other.</summary>
public sealed class InventoryTabAnimationUI : Component
{
    [Authored]
    private InventoryUIScreen inventoryUIScreen = null!;

    [Authored]
    private UIRect backpackTab = null!;

    [Authored]
    private UIRect craftingTab = null!;

    [Authored]
    private float activeHeight = 84f;

    [Authored]
    private float activeY = -28.0705f;

    [Authored]
    private float inactiveHeight = 59.886f;

    [Authored]
    private float inactiveY = -39f;

    [Authored]
    private float duration = 0.2f;

    [Authored]
    private Ease heightEase = Ease.QuadOut;

    [Authored]
    private Ease positionEase = Ease.QuadOut;

    public void PlayAnimation()
    {
        AnimateTab(backpackTab, inventoryUIScreen.IsBackpackTabActive);
        AnimateTab(craftingTab, !inventoryUIScreen.IsBackpackTabActive);
    }

    public void AnimateTab(UIRect tab, bool activate)
    {
        // Stops what still runs on this header, so that a quick switch back does not leave two
        // tweens pulling it to different ends.
        Tweens.Kill(tab);
        tab.TweenSize(tab.Size with { Y = activate ? activeHeight : inactiveHeight }, duration).WithEase(heightEase);
        tab.TweenAnchoredY(activate ? activeY : inactiveY, duration).WithEase(positionEase);
    }

    protected override void WhenCreated() => inventoryUIScreen.OnTabChanged += PlayAnimation;

    protected override void WhenDestroyed() => inventoryUIScreen.OnTabChanged -= PlayAnimation;
}
