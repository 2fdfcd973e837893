/*
 * Each search stores its result in the out parameter and returns whether that is non-null, so one
 * condition can both test and use it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vornale.Utils.Extensions;

/// <summary>Component searches through the hierarchy that say whether they found one.</summary>
public static class VorComponentExtensions
{
    /// <summary>
    /// On false the component is null.
    /// </summary>
    public static bool TryGetComponentInChildren<T>(this SceneNode source, [NotNullWhen(true)] out T? component)
        where T : class => (component = source.GetComponentInChildren<T>()) is not null;

    public static bool TryGetComponentInParent<T>(this SceneNode source, [NotNullWhen(true)] out T? component)
        where T : class => (component = source.GetComponentInParent<T>()) is not null;
}
