using Vornale.Utils.Commands;

namespace Vornale.MessageSystem;

/// <summary>
/// An action that must not overlap others on its channel, such as a dialogue or a cutscene. It holds the channel
/// until its owner calls <see cref="Messages.PublishNextElementOnActionQueue{T}"/>.
/// </summary>
public class GenericActionQueueMessage : BaseMessage
{
    /// <summary>Names the action. The pool does not clear it: every publisher sets it.</summary>
    public string ActionId { get; set; } = "";

    /// <summary>Executed when the action ends.</summary>
    public ICommand? OnCallNext { get; set; }
}
