using Vornale.Engine.Tweening;
using Vornale.Utils.Commands;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>A recipe card's lock, which stays on after an unlock until the player is there to see it come off.</summary>
public sealed class UnlockReveal
{
    [Authored]
    private SceneObject? lockedOverlay;

    [Authored]
    private SceneObject? shineOverlay;

    [Authored]
    private List<CommandBaseComponent> onUnlockCommands = [];

    [Authored]
    private float unlockRevealDelay = 0.3f;

    [Authored]
    private float shineDuration = 2f;

    private bool isWaiting;

    /// <summary>Whether a reveal has been asked for and has not begun.</summary>
    public bool IsDue { get; set; }

    public bool IsReadyToPlay => IsDue && isWaiting;

    public void ShowLock(bool isLocked)
    {
        if (lockedOverlay is null || isWaiting)
            return;

        isWaiting = IsDue;
        lockedOverlay.SetActive(isLocked || IsDue);
    }

    /// <summary>Its delays end with the card.</summary>
    public void Play(SceneObject card)
    {
        IsDue = false;
        lockedOverlay?.SetActive(true);
        Tweens
            .Sequence(card)
            .AppendInterval(unlockRevealDelay)
            .AppendCallback(Open)
            .AppendInterval(shineDuration)
            .AppendCallback(() => shineOverlay?.SetActive(false))
            .Unscaled();
    }

    public void Cancel() => IsDue = isWaiting = false;

    private void Open()
    {
        isWaiting = false;
        lockedOverlay?.SetActive(false);
        shineOverlay?.SetActive(true);
        onUnlockCommands.ForEach(command => command.Execute());
    }
}
