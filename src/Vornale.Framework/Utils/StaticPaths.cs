namespace Vornale.Utils;

/// <summary>Where the framework's own assets are kept among the built-in resources.</summary>
public static class StaticPaths
{
    public const string CoreAssetsFolderName = "VorCoreAssets";
    public const string CoreAssetsPath = $"content/resources/{CoreAssetsFolderName}/";

    public static T? LoadAssetFromCoreFolder<T>(string assetName)
        where T : DataAsset => AssetCatalog.FindResource<T>($"{CoreAssetsFolderName}/{assetName}");

    /// <summary>The asset, or else a fresh one of that name that lives in memory only.</summary>
    public static T LoadDataAssetOrCreateIfMissing<T>(string assetName)
        where T : DataAsset, new() => LoadAssetFromCoreFolder<T>(assetName) ?? new T { Name = assetName };
}
