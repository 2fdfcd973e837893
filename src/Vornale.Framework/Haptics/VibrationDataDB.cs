namespace Vornale.Haptics;

/// <summary>The patterns that a vibrator can play by name.</summary>
public sealed class VibrationDataDB : DataAsset
{
    [Authored]
    public List<VibrationDataAsset> VibrationDataAssets { get; set; } = [];

    public VibrationData? GetVibrationData(string name) => VibrationDataAssets.Find(asset => asset.Name == name)?.Data;
}
