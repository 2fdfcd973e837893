using System.Collections.Concurrent;
using System.Reflection;

namespace Vornale.Engine.Objects;

/// <summary>The steps that the main loop calls on a component.</summary>
[Flags]
internal enum Steps
{
    None = 0,
    Start = 1,
    Frame = 2,
    LateFrame = 4,
    Physics = 8,
    TriggerStay = 16,
}

/// <summary>Which steps a component class overrides, so that a component costs nothing in the steps it ignores.</summary>
internal sealed record ComponentTraits(int StartOrder, Steps Steps)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = [];

    public static ComponentTraits Of(Type type) => Known.GetOrAdd(type, Discover);

    private static ComponentTraits Discover(Type type)
    {
        var steps = Steps.None;
        foreach (var (step, method) in Component.StepMethods)
        {
            var found = type.GetMember(method, BindingFlags.Instance | BindingFlags.NonPublic);
            if (!found.Any(each => each.DeclaringType == typeof(Component)))
                steps |= step;
        }
        return new(type.GetCustomAttribute<StartOrderAttribute>()?.Order ?? 0, steps);
    }
}
