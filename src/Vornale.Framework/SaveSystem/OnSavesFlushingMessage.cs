using Vornale.MessageSystem;

namespace Vornale.SaveSystem;

/// <summary>
/// The records are about to be written because the game is pausing or quitting. Whatever notes its state only now and
/// then notes it now, or the next game would begin from where it was a moment ago.
/// </summary>
public sealed class OnSavesFlushingMessage : BaseMessage;
