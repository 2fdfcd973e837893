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

/// <summary>A cutscene wants the black bars at the top and bottom of the screen.</summary>
public sealed class ActiveBlackBarsCutSceneMessage : BaseMessage;

/// <summary>A cutscene is done with the black bars.</summary>
public sealed class DeactivateBlackBarsCutSceneMessage : BaseMessage;

/// <summary>The name of the story just begun is to be shown.</summary>
public sealed class OnShowNewStoryNameCutSceneMessage : BaseMessage;

/// <summary>The story's name is to go.</summary>
public sealed class OnHideStoryNameCutSceneMessage : BaseMessage;

/// <summary>A cutscene announces the area the player has just reached.</summary>
public sealed class OnShowNewAreaInterjectionCutSceneMessage : BaseMessage;

/// <summary>The area's announcement is to go.</summary>
public sealed class OnHideNewAreaInterjectionCutSceneMessage : BaseMessage;

/// <summary>A cutscene has reached its celebration.</summary>
public sealed class OnStartShowCelebrationItemCutSceneMessage : BaseMessage;

/// <summary>A cutscene's celebration is over.</summary>
public sealed class OnEndShowCelebrationItemCutSceneMessage : BaseMessage;

/// <summary>A cutscene no longer waits for a tap.</summary>
public sealed class TapToContinueCutEndSceneMessage : BaseMessage;
