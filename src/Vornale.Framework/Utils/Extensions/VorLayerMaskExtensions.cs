namespace Vornale.Utils.Extensions;

/// <summary>The opposite of <see cref="LayerMask.Contains"/>.</summary>
public static class VorLayerMaskExtensions
{
    public static bool DoesNotContain(this LayerMask mask, int layer) => !mask.Contains(layer);
}
