/*
 * Switches tools by hiding the one that is shown and then showing the next, either after plain
 * delays or by shrinking and growing. EnableTool plans both halves, and each delayed step or tween
 * goes into pendingSteps so that the next switch can cancel it. RecordScalesAndHide has to run
 * first, while the models still have their authored scales, because Grow returns to those.
 * SpawnCorrectToolVisual replaces a slot's model and leaves the slot itself in place.
 */
using Vornale.Engine.Tweening;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>Shows one of a character's tools at a time, and swaps a tool's model for that of a better one.</summary>
internal sealed class ToolSlots(List<ToolVisualObject> slots)
{
    /// <summary>
    /// Keyed by slot and not by model, so a scale survives the swap of its model.
    /// </summary>
    private readonly Dictionary<ToolVisualObject, Vector3> originalToolScales = [];
    private readonly List<Tween> pendingSteps = [];

    public ToolVisualObject? Find(ToolType type) => slots.Find(slot => slot.ToolType == type);

    public void RecordScalesAndHide()
    {
        foreach (var slot in slots)
        {
            if (slot.VisualObject.IsAlive)
                originalToolScales[slot] = slot.VisualObject.Transform.LocalScale;
            slot.SetShown(false);
        }
    }

    public void EnableTool(ToolType type)
    {
        // What is left of the last switch would show or hide the wrong tool.
        pendingSteps.ForEach(step => step.Kill());
        pendingSteps.Clear();

        var previous = slots.Find(slot => slot.IsShown);
        var next = Find(type);
        foreach (var other in slots.Where(slot => slot != previous && slot != next))
            other.SetShown(false);

        // The next tool waits for the previous one to go. With 0.2 seconds to hide and 0.3 to
        // show, it is fully there after 0.5. If nothing was shown, or the same tool is enabled
        // again, there is no such wait.
        var hideDelay = 0f;
        if (previous is not null && previous != next)
        {
            hideDelay = previous.DelayToHideTool;
            Hide(previous);
        }
        if (next is not null)
            Show(next, hideDelay);
    }

    /// <returns>Whether the tool has a slot, and a model that could be put in it.</returns>
    public async Task<bool> SpawnCorrectToolVisual(Tool tool)
    {
        if (Find(tool.ToolType) is not { } slot || await tool.GetTemplateAsync() is not { } template)
            return false;
        // Read after the await, since the old model may have been destroyed while the template was
        // loading.
        if (slot.VisualObject is not { IsAlive: true, Transform: var hand } old)
            return false;

        slot.VisualObject = template.Instantiate(hand.Position, hand.Rotation, hand.Parent);
        old.Destroy();
        return true;
    }

    private static void SetScale(ToolVisualObject slot, Vector3 scale)
    {
        if (slot.VisualObject.IsAlive)
            slot.VisualObject.Transform.LocalScale = scale;
    }

    private void Hide(ToolVisualObject slot)
    {
        if (slot is { UseScaleAnimation: true, DelayToHideTool: > 0f })
            Resize(slot, Vector3.Zero, slot.DelayToHideTool)?.OnCompleted(() => slot.SetShown(false));
        else
            After(slot.DelayToHideTool, () => slot.SetShown(false));
    }

    private void Show(ToolVisualObject slot, float hideDelay)
    {
        if (slot is { UseScaleAnimation: true, DelayToShowTool: > 0f })
        {
            After(hideDelay, () => Grow(slot));
            return;
        }

        SetScale(slot, Vector3.One);
        After(hideDelay + slot.DelayToShowTool, () => slot.SetShown(true));
    }

    private void Grow(ToolVisualObject slot)
    {
        SetScale(slot, Vector3.Zero);
        slot.SetShown(true);
        Resize(slot, originalToolScales.GetValueOrDefault(slot, Vector3.One), slot.DelayToShowTool);
    }

    private Tween? Resize(ToolVisualObject slot, Vector3 scale, float seconds)
    {
        if (!slot.VisualObject.IsAlive)
            return null;

        var resize = slot.VisualObject.Transform.TweenScale(scale, seconds).WithEase(Ease.BackIn);
        pendingSteps.Add(resize);
        return resize;
    }

    /// <summary>
    /// Without a delay the step runs inside this call, so nothing is left to cancel.
    /// </summary>
    private void After(float realSeconds, Action step)
    {
        if (realSeconds > 0f)
            pendingSteps.Add(Tweens.After(realSeconds, step).Unscaled());
        else
            step();
    }
}
