using Vornale.Services;

namespace Vornale.MessageSystem;

/// <summary>The settings of <see cref="Messages"/>.</summary>
public sealed class MessagesServiceSettings : BaseServiceSettings
{
    /// <summary>The least real time between two deferred deliveries; 0 drains the queue every frame.</summary>
    [Authored]
    public float AsyncQueuePopInterval { get; set; }
}
