using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Picks an effect for each source that is used up by hand. Subclasses know how to play one.</summary>
public abstract class OnCollectItemEventBase<T> : Component
    where T : class
{
    [Authored]
    private EventByItem[] eventByItems = [];

    [Authored]
    private T? defaultCollectItemEvent;

    public void Play(OnSourceDepletedMessage message)
    {
        if (message is not { IsRestored: false, Source.Source: { ValidTools.Count: 0 } item })
            return;

        var row = Array.Find(eventByItems, each => each.Item == item);
        if ((row is null ? defaultCollectItemEvent : row.CollectEvent) is { } effect)
            PlayEventIntegration(effect, message);
    }

    protected override void WhenStarted() => this.Listen<OnSourceDepletedMessage>(Play);

    protected abstract void PlayEventIntegration(T eventToPlay, OnSourceDepletedMessage message);

    /// <summary>The effect for one kind of source.</summary>
    public sealed class EventByItem
    {
        [Authored]
        public T? CollectEvent { get; init; }

        [Authored]
        public Source? Item { get; init; }
    }
}
