using Vornale.MessageSystem;

namespace Vornale.SaveSystem;

/// <summary>The save service has chosen its strategy. No record has been registered yet.</summary>
public sealed class OnSavesInitializedMessage : BaseMessage;
