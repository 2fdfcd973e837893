using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Some cutscene has begun to play.</summary>
public sealed class OnAnyStartCutSceneMessage : BaseMessage;

/// <summary>Some cutscene has stopped, or given up its turn.</summary>
public sealed class OnAnyStopCutSceneMessages : BaseMessage;
