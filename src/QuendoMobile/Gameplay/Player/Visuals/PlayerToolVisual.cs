using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>The tools in the hands of a stand-in for the player, kept the same as those that the player owns.</summary>
public class PlayerToolVisual : Component
{
    [Authored]
    private List<ToolVisualObject> toolObjects = [];

    /// <summary>Raised after a slot has been given a new model.</summary>
    public event Action? OnSpawnTool;

    public IReadOnlyList<ToolVisualObject> ToolObjects => toolObjects;

    private ToolSlots Slots => field ??= new(toolObjects);

    public virtual void EnableTool(ToolType toolType) => Slots.EnableTool(toolType);

    public async Task SpawnCorrectToolVisual(Tool tool)
    {
        if (await Slots.SpawnCorrectToolVisual(tool))
            OnSpawnTool?.Invoke();
    }

    /// <summary>The model of that type of tool, or this object if there is no slot for it.</summary>
    public SceneObject GetToolSceneObject(ToolType toolType) => Slots.Find(toolType)?.VisualObject ?? SceneObject;

    protected override void WhenCreated() => this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);

    protected override void WhenEnabled() => Slots.RecordScalesAndHide();

    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (message.Item is Tool tool && message.Inventory == PlayerFinder.PlayerInventory)
            SpawnCorrectToolVisual(tool).Forget(this);
    }
}
