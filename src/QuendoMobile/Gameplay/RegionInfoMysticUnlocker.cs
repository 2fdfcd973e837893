using QuendoMobile.Gameplay.RegionInfo;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay;

/// <summary>Remembers that the player has been to one of a region's mystic areas, which reveals its mystic goods.</summary>
public sealed class RegionInfoMysticUnlocker : Component
{
    [Authored]
    private RegionInfoSettings? regionInfoSettings;

    /// <summary>Raised once.</summary>
    public event Action? OnUnlocked;

    // Heard by the save, which would write a lock down; but nothing locks a region again, so it is never raised.
#pragma warning disable CS0067
    public event Action? OnLocked;
#pragma warning restore CS0067

    public bool IsUnlocked { get; private set; }

    public RegionInfoSettings? RegionInfoSettings => regionInfoSettings;

    public void Setup(RegionInfoSettings? region) => regionInfoSettings = region;

    public void Unlock()
    {
        if (IsUnlocked)
            return;

        IsUnlocked = true;
        OnUnlocked?.Invoke();
    }

    /// <summary>Takes the saved flag, without telling anyone.</summary>
    public void RestoreState(bool wasUnlocked) => IsUnlocked = wasUnlocked;

    public void HandlePlayerAreaChanged(OnPlayerAreaChangedMessage message) => UnlockIfMystic(message.NewArea);

    protected override void WhenStarted()
    {
        this.Listen<OnPlayerAreaChangedMessage>(HandlePlayerAreaChanged);
        UnlockIfMystic(SceneStreamingService.Instance?.CurrentArea);
    }

    private void UnlockIfMystic(AreaDefinition? area)
    {
        if (area?.AreaId is { } id && RegionInfoService.IsMysticAreaForRegion(regionInfoSettings, id))
            Unlock();
    }
}
