namespace Vornale.Services;

/// <summary>What every service's settings say: when it starts.</summary>
[AssetKind("service")]
public abstract class BaseServiceSettings : DataAsset
{
    /// <summary>The database that lists this asset.</summary>
    public ServiceSettingsDatabase? Database { get; private set; }

    /// <summary>Lower values start first and stop last.</summary>
    [Authored]
    public int Priority { get; set; }

    /// <summary>Whether the service may start on first use, and be removed again.</summary>
    [Authored]
    public bool LazyLoad { get; set; }

    public void Initialize(ServiceSettingsDatabase parentDatabase) => Database = parentDatabase;

    public string GetPreviewData() => LazyLoad ? "Lazy Load" : $"Priority: {Priority}";
}
