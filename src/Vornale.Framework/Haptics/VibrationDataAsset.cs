namespace Vornale.Haptics;

/// <summary>A vibration pattern, found by the asset's name.</summary>
[AssetKind("vibration")]
public sealed class VibrationDataAsset : DataAsset
{
    /// <summary>Shown and edited by the debug panel; playing does not consult it.</summary>
    [Authored]
    public bool IsActive { get; set; } = true;

    /// <summary>The pattern's label in the debug panel.</summary>
    [Authored]
    public string Id { get; set; } = "";

    [Authored]
    public VibrationData Data { get; set; } = new();
}
