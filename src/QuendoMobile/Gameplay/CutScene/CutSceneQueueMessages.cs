using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.Sequencing;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>A cutscene's turn on the action queue. Its publisher fills every field.</summary>
public class CutSceneMessage : GenericActionQueueMessage
{
    public SequenceAsset? CutScene;
}

/// <summary>The turn of the cutscene that reveals the celebration items.</summary>
public sealed class OnAnyCutSceneCelebrationItemMessage : CutSceneMessage;

/// <summary>The turn of the cutscene that opens a story.</summary>
public sealed class OnAnyStartStoryMissionCutSceneMessage : CutSceneMessage
{
    public MissionStoryData? Story;
}

/// <summary>The turn of the cutscene that closes a story.</summary>
public sealed class OnAnyCompleteStoryMissionCutSeneMessage : CutSceneMessage
{
    public MissionStoryData? Story;
}

/// <summary>The turn of the scene in which someone asks the player to rate the game.</summary>
public sealed class OnAnyRateUsCutSceneMessage : GenericActionQueueMessage;

/// <summary>A pickup's "+N" notice, when it waits its turn on the action queue.</summary>
public sealed class OnAnyAddedItemInInventoryQueueMessage : GenericActionQueueMessage
{
    public Item? Item;
    public long Amount;
}
