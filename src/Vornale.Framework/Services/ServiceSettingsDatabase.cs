using System.Diagnostics.CodeAnalysis;

namespace Vornale.Services;

/// <summary>Lists the settings of every service.</summary>
public sealed class ServiceSettingsDatabase : DataAsset
{
    [Authored]
    public List<BaseServiceSettings> Settings { get; set; } = [];

    public T? GetSettings<T>()
        where T : BaseServiceSettings => Settings.OfType<T>().FirstOrDefault();

    public T? GetSettings<T>(string settingName)
        where T : BaseServiceSettings => Settings.OfType<T>().FirstOrDefault(setting => setting.Name == settingName);

    public bool TryGetSettings<T>([NotNullWhen(true)] out T? setting)
        where T : BaseServiceSettings => (setting = GetSettings<T>()) is not null;
}
