/*
 * Resolves a service class to its entry in the database, first by the settings class the service
 * names, otherwise by comparing class names. Each failure is logged through the locator and comes
 * back as null, so callers must be ready for null.
 */
using Vornale.Utils.Logging;

namespace Vornale.Services;

/// <summary>Finds a service's settings in the database, and says what is wrong when it cannot.</summary>
internal static class SettingsLookup
{
    public static BaseServiceSettings? Find(Type service, ServiceSettingsDatabase? database)
    {
        if (database is null)
            return Fail($"SettingsDatabase is null when trying to get settings for {service.Name}!");
        if (database.Settings is not { } listed)
            return Fail($"SettingsDatabase.Settings list is null when trying to get settings for {service.Name}!");

        // Once a class is named, the name-based search is not tried, even if the list lacks that
        // class.
        if (ServiceSettingsAttribute.SettingsTypeOf(service) is { } wanted)
        {
            return listed.Find(settings => settings.GetType() == wanted)
                ?? Fail($"Could not find settings of type {wanted.Name} for service {service.Name}");
        }

        VorDebug.LogWarning(
            $"[ServiceLocator] Service '{service.Name}' does not use 'ServiceSettingsAttribute'. Falling back to "
                + "name-based lookup. Please update the service to use the attribute for better reliability."
        );
        // An entry of class AudioSettings matches a service named Audio.
        return listed.Find(settings => settings.GetType().Name.Replace("Settings", "") == service.Name)
            ?? Fail($"Could not find settings for service {service.Name} using fallback name-based lookup");
    }

    /// <summary>
    /// Returns a null that fits the right side of ??, so each failure is logged and returned in one
    /// expression.
    /// </summary>
    private static BaseServiceSettings? Fail(string reason)
    {
        ServiceLocator.LogError(reason);
        return null;
    }
}
