using QuendoMobile.Core;

namespace QuendoMobile.Gameplay.Harvesting.Visuals;

/// <summary>Gives the single looks of sources a random size and turn, so that copies do not look alike.</summary>
[StartOrder(StartOrders.Visuals + 1)]
public sealed class RandomSizeAndRotationForHarvestables : Component
{
    [Authored]
    private ApplyObjectsMode applyObjectsMode = ApplyObjectsMode.AllChildren;

    [Authored]
    private bool applyRandomSize = true;

    [Authored]
    private Vector2 sizeRange = new(0.5f, 1.5f);

    [Authored]
    private bool applyRandomRotation = true;

    [Authored]
    private RotationAxis rotationAxis = RotationAxis.Y;

    [Authored]
    private Vector2 rotationRange = new(0f, 360f);

    /// <summary>For looks that are placed in the template. One that is loaded from the item comes too late.</summary>
    [Authored]
    private bool applyWhenStarted;

    /// <summary>Whose looks are changed.</summary>
    public enum ApplyObjectsMode
    {
        AllChildren,
        OnlyThisObject,
    }

    /// <summary>The axes to turn about.</summary>
    [Flags]
    public enum RotationAxis
    {
        X = 1,
        Y = 2,
        Z = 4,
    }

    public void ApplyRandomSizeAndRotation()
    {
        var controllers =
            applyObjectsMode == ApplyObjectsMode.AllChildren
                ? GetComponentsInChildren<SourceVisualController>()
                : GetComponents<SourceVisualController>();
        foreach (var controller in controllers)
        {
            if (controller.SpawnedVisual is { IsAlive: true } look)
                Randomize(look.Transform);
        }
    }

    protected override void WhenStarted()
    {
        if (applyWhenStarted)
            ApplyRandomSizeAndRotation();
    }

    private void Randomize(Transform look)
    {
        if (applyRandomSize)
            look.LocalScale = new Vector3(Rng.Range(sizeRange.X, sizeRange.Y));
        if (!applyRandomRotation)
            return;

        var (x, y, z) = (look.LocalAngles.X, look.LocalAngles.Y, look.LocalAngles.Z);
        look.LocalAngles = new(Angle(RotationAxis.X, x), Angle(RotationAxis.Y, y), Angle(RotationAxis.Z, z));
    }

    private float Angle(RotationAxis axis, float present) =>
        rotationAxis.HasFlag(axis) ? Rng.Range(rotationRange.X, rotationRange.Y) : present;
}
