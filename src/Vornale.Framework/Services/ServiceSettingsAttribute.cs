using System.Reflection;

namespace Vornale.Services;

/// <summary>
/// Names the class of a service's settings. A service derived from <see cref="BaseService{TSelf,TSettings}"/> has
/// named it already.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServiceSettingsAttribute : Attribute
{
    public ServiceSettingsAttribute(Type settingsType)
    {
        ArgumentNullException.ThrowIfNull(settingsType);
        if (!settingsType.IsAssignableTo(typeof(BaseServiceSettings)))
        {
            throw new ArgumentException(
                $"Type '{settingsType.Name}' must inherit from BaseServiceSettings.",
                nameof(settingsType)
            );
        }
        SettingsType = settingsType;
    }

    public Type SettingsType { get; }

    /// <summary>The settings class that a service names, by this attribute or by its base class.</summary>
    public static Type? SettingsTypeOf(Type service)
    {
        if (service.GetCustomAttribute<ServiceSettingsAttribute>() is { } attribute)
            return attribute.SettingsType;

        for (var type = service.BaseType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(BaseService<,>))
                return type.GenericTypeArguments[1];
        }
        return null;
    }
}
