using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>The place in a character's hands for one type of tool, and how that tool is animated.</summary>
public sealed class ToolVisualObject
{
    [Authored]
    public ToolType ToolType { get; init; }

    [Authored]
    public SceneObject? VisualObject { get; set; }

    [Authored]
    public int WeaponTypeInt { get; init; }

    /// <summary>The first and the last of the animator's swings for this tool.</summary>
    [Authored]
    public Vector2 WeaponActionRange { get; init; }

    [Authored]
    public float DelayToShowTool { get; init; }

    [Authored]
    public float DelayToHideTool { get; init; }

    /// <summary>Whether the delays are spent growing and shrinking, instead of waiting.</summary>
    [Authored]
    public bool UseScaleAnimation { get; init; }

    public bool IsShown => VisualObject is { IsAlive: true, IsActive: true };

    public int DrawWeaponAction() => Rng.Range((int)WeaponActionRange.X, (int)WeaponActionRange.Y + 1);

    public void SetShown(bool isShown)
    {
        if (VisualObject.IsAlive)
            VisualObject.SetActive(isShown);
    }
}
