using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers.Swapping;

/// <summary>Shows one of a character's looks at a time, and keeps swaps from following too fast on one another.</summary>
public abstract class BaseCharacterVisualSwap : Component
{
    protected const int OwnLook = 0;

    /// <summary>The dog's look on the player, and the farmer's on the dog.</summary>
    protected const int PartnersLook = 1;

    [Authored]
    private List<SceneObject> characterVisuals = [];

    private float lastSwapTime = -999f;

    public bool IsSwapped { get; protected set; }

    [Authored]
    protected float SwapCooldown { get; private set; } = 1f;

    public void SwapCharacterVisual(int index)
    {
        if (index < 0 || index >= characterVisuals.Count)
            this.LogWarning($"Invalid character visual index: {index}");
        else
            ShowOnly(characterVisuals[index]);
    }

    public void DisableAllCharacterVisuals() => ShowOnly(null);

    protected abstract void SubscribeToMessages();

    protected sealed override void WhenStarted() => SubscribeToMessages();

    /// <summary>Shows a look and starts the cooldown.</summary>
    protected void SwapTo(int look)
    {
        (lastSwapTime, IsSwapped) = (Time.Now, look != OwnLook);
        SwapCharacterVisual(look);
    }

    protected bool IsRefusedByCooldown()
    {
        var isOnCooldown = Time.Now < lastSwapTime + SwapCooldown;
        if (isOnCooldown)
            this.LogVerbose("Swap on cooldown, ignoring message");
        return isOnCooldown;
    }

    protected void BypassCooldown() => lastSwapTime = Time.Now - SwapCooldown;

    private void ShowOnly(SceneObject? shown)
    {
        foreach (var look in characterVisuals)
            look.SetActive(look == shown);
    }
}
