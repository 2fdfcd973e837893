using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>
/// Calls what content gives it each time the player comes into any of a set of areas from outside them, also when the
/// game begins there, but not as he goes on from one of them to another.
/// </summary>
public sealed class AreaEntryTrigger : Component
{
    [Authored]
    private List<AreaUniqueId> areas = [];

    [Authored]
    private AuthoredEvent onEntered = new();

    public void HandleAreaChanged(OnPlayerAreaChangedMessage message)
    {
        if (IsListed(message.NewArea) && !IsListed(message.PreviousArea))
            onEntered.Invoke();
    }

    protected override void WhenStarted() => this.Listen<OnPlayerAreaChangedMessage>(HandleAreaChanged);

    private bool IsListed(AreaDefinition? area) => area?.AreaId is { } id && areas.Contains(id);
}
