namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Holds the player still for the length of the clip.</summary>
public sealed class LockPlayerClipBehaviour : MessageClipBehaviour<LockPlayerMessage, UnLockPlayerMessage>;
