using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>A cutscene holds the player still.</summary>
public sealed class LockPlayerMessage : BaseMessage;

/// <summary>A cutscene lets the player go.</summary>
public sealed class UnLockPlayerMessage : BaseMessage;

/// <summary>The name of the story just completed is to be shown.</summary>
public sealed class OnShowACompletedStoryNameCutSceneMessage : BaseMessage;

/// <summary>The reveal of the waiting celebration items is to begin.</summary>
public sealed class OnShowCelebrationItemsMessage : BaseMessage;

/// <summary>The reveal is showing one item.</summary>
public sealed class OnShowItemCelebrationItemsMessage : BaseMessage
{
    public Item? Item;

    public override void OnReset() => Item = null;
}

/// <summary>The reveal has shown its last item.</summary>
public sealed class OnAllCelebrationItemsWereShownMessage : BaseMessage;

/// <summary>A cutscene wants the HUD out of the picture.</summary>
public sealed class HideUICutSceneMessage : BaseMessage;

/// <summary>A cutscene gives the HUD back.</summary>
public sealed class ShowUICutSceneMessage : BaseMessage;

/// <summary>A cutscene has paused until the player taps.</summary>
public sealed class TapToContinueCutStartSceneMessage : BaseMessage;

/// <summary>The player has tapped, and the paused cutscene goes on.</summary>
public sealed class OnResumeCutSceneMessage : BaseMessage;
