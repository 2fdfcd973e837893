/*
 * Keeps the settings in one flat list, which the typed lookups search from the front. The two
 * checks report what would make that list ambiguous: equal priorities, and a service whose named
 * settings class is missing or listed twice.
 */
using System.Diagnostics.CodeAnalysis;
using Vornale.Engine.Content.Checking;

namespace Vornale.Services;

/// <summary>Lists the settings of every service.</summary>
public sealed class ServiceSettingsDatabase : DataAsset, ICheckable
{
    [Authored]
    public List<BaseServiceSettings> Settings { get; set; } = [];

    /// <summary>
    /// A settings class derived from T matches too, and the first in list order wins.
    /// </summary>
    public T? GetSettings<T>()
        where T : BaseServiceSettings => Settings.OfType<T>().FirstOrDefault();

    public T? GetSettings<T>(string settingName)
        where T : BaseServiceSettings => Settings.OfType<T>().FirstOrDefault(setting => setting.Name == settingName);

    public bool TryGetSettings<T>([NotNullWhen(true)] out T? setting)
        where T : BaseServiceSettings => (setting = GetSettings<T>()) is not null;

    void ICheckable.Check(CheckReport report)
    {
        foreach (var tied in Settings.GroupBy(settings => settings.Priority))
        {
            // The first of a tie is spared: three settings at priority 5 give two errors, both
            // naming the first.
            foreach (var later in tied.Skip(1))
                report.Error(
                    later,
                    $"{later.GetType().Name} has the same priority as {tied.First().GetType().Name} ({tied.Key})"
                );
        }
    }

    internal void CheckServices(IEnumerable<BaseService> services, CheckReport report)
    {
        foreach (var service in services)
        {
            var wanted = ServiceSettingsAttribute.SettingsTypeOf(service.GetType());
            // Compares exact classes, as SettingsLookup does, so a derived settings class does not
            // count.
            var count = Settings.Count(settings => settings.GetType() == wanted);
            if (wanted is not null && count != 1)
                report.Error(service, $"{service.GetType().Name} needs one {wanted.Name}, but there are {count}");
        }
    }
}
