namespace Vornale.Haptics;

/// <summary>Patterns kept among the built-in resources, for code that has no database at hand.</summary>
public static class VibrationPatterns
{
    public const string PatternPrefix = "Vibration_";

    public static VibrationData? Pattern1 =>
        AssetCatalog.FindResource<VibrationDataAsset>(PatternPrefix + "Pattern1")?.Data;
}
