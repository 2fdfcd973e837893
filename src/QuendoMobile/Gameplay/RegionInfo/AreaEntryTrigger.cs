using Vornale.LevelSystem;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>
/// Calls what content gives it each time the player comes into any of a set of areas from outside them, but not as he
/// goes on from one of them to another. A game that begins in one of them counts as coming in, once its scenes are
/// loaded.
/// </summary>
public sealed class AreaEntryTrigger : Component
{
    [Authored]
    private List<AreaUniqueId> areas = [];

    [Authored]
    private AuthoredEvent onEntered = new();

    private bool isWorldLoaded;

    public void HandleAreaChanged(OnPlayerAreaChangedMessage message)
    {
        if (isWorldLoaded && IsListed(message.NewArea) && !IsListed(message.PreviousArea))
            onEntered.Invoke();
    }

    protected override void WhenStarted()
    {
        this.Listen<OnPlayerAreaChangedMessage>(HandleAreaChanged);
        this.Listen<SceneLoadCompletedMessage>(() => StartRoutine(EnterWhereThePlayerStands()));
    }

    // The cutscene that opens a game is queued as its load completes, and what this calls comes after it.
    private IEnumerator<Wait> EnterWhereThePlayerStands()
    {
        yield return Wait.NextFrame;
        var wasLoaded = isWorldLoaded;
        isWorldLoaded = true;
        if (!wasLoaded && IsListed(SceneStreamingService.Instance?.CurrentArea))
            onEntered.Invoke();
    }

    private bool IsListed(AreaDefinition? area) => area?.AreaId is { } id && areas.Contains(id);
}
