/*
 * Reflects over a container's runtime type, inherited public members included, and yields its
 * property options first, then a button for each command. An OptionAttribute on a member sets its
 * listing; without one it goes under the default category.
 */
using System.Reflection;

namespace Vornale.DebugOptions;

/// <summary>Turns an object's public properties and its public methods without parameters into options.</summary>
internal static class ContainerOptions
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    public static DebugOption[] Of(object container) =>
        [
            .. container
                .GetType()
                .GetProperties(Public)
                .Where(HasEditor)
                .Select(property => new PropertyOption(container, property, ListingOf(property))),
            .. container.GetType().GetMethods(Public).Where(IsCommand).Select(method => ButtonFor(container, method)),
        ];

    /// <summary>
    /// Indexers and properties without a public getter drop out. Enums pass, because their type
    /// code is that of the underlying number; nullable numbers do not, as theirs is Object.
    /// </summary>
    private static bool HasEditor(PropertyInfo property) =>
        property.GetGetMethod()?.GetParameters() is []
        && Type.GetTypeCode(property.PropertyType)
            is TypeCode.Boolean
                or TypeCode.String
                or (>= TypeCode.SByte and <= TypeCode.Decimal);

    /// <summary>
    /// Generic methods are excluded because an open one cannot be bound to the Action that
    /// ButtonFor creates.
    /// </summary>
    private static bool IsCommand(MethodInfo method) =>
        method is { IsSpecialName: false, IsGenericMethod: false }
        && method.ReturnType == typeof(void)
        && method.GetParameters() is [];

    private static OptionAttribute ListingOf(MemberInfo member) =>
        member.GetCustomAttribute<OptionAttribute>() ?? new(DebugOption.DefaultCategory);

    private static ActionOption ButtonFor(object container, MethodInfo method)
    {
        var listing = ListingOf(method);
        return new(listing.Name ?? method.Name, listing.Category, method.CreateDelegate<Action>(container));
    }
}
