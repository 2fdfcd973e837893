using System.Collections.Concurrent;
using System.Reflection;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Animation.Playback;

/// <summary>Hands clip events to components. Nobody need listen, since one look serves figures that do different work.</summary>
internal static class EventReceivers
{
    private const BindingFlags Callable = BindingFlags.Instance | BindingFlags.Public;

    private static readonly ConcurrentDictionary<(Type Owner, string Name), MethodInvoker?> Methods = new();

    /// <summary>Every name that some class of component would answer to.</summary>
    public static IEnumerable<string> KnownMethods =>
        KnownTypes
            .Implementing(typeof(Component))
            .SelectMany(type => type.GetMethods(Callable))
            .Where(method => !method.IsSpecialName && method.GetParameters() is [])
            .Select(method => method.Name);

    /// <summary>Calls the method on the components of the nearest object, from this one up, where any has it.</summary>
    public static void Call(Transform from, string method)
    {
        var isHeard = false;
        for (var at = from; at is not null && !isHeard; at = at.Parent)
        {
            foreach (var component in at.SceneObject.Components)
            {
                if (Methods.GetOrAdd((component.GetType(), method), Find) is not { } invoker)
                    continue;

                isHeard = true;
                try
                {
                    invoker.Invoke(component);
                }
                catch (Exception error)
                {
                    Log.Exception(error, component);
                }
            }
        }
    }

    private static MethodInvoker? Find((Type Owner, string Name) key) =>
        key.Owner.GetMethod(key.Name, Callable, []) is { } method ? MethodInvoker.Create(method) : null;
}
