using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vornale.GameEvents.Binding;

/// <summary>Finds the game functions and events of components, and spells the keys that content names them by.</summary>
internal static class GameMembers
{
    /// <summary>The most arguments that an event can be relayed with, or a function called with directly.</summary>
    public const int MaxArguments = 4;

    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> FunctionsByClass = [];

    public static MethodInfo[] FunctionsOf(Component component) =>
        FunctionsByClass.GetOrAdd(
            component.GetType(),
            static type =>
                Array.FindAll(
                    type.GetMethods(PublicInstance),
                    method => method.IsDefined(typeof(GameFunctionAttribute), inherit: true)
                )
        );

    public static IEnumerable<EventInfo> EventsOf(Component component) =>
        component
            .GetType()
            .GetEvents(PublicInstance)
            .Where(info => Attribute.IsDefined(info, typeof(GameEventAttribute)));

    /// <summary>Such as <c>RecipeIncrementer.SetRecipeLevel(Recipe,Int32)</c>.</summary>
    public static string KeyOf(MethodInfo method) =>
        $"{method.DeclaringType!.Name}.{method.Name}({string.Join(',', ParameterTypes(method).Select(type => type.Name))})";

    /// <summary>Such as <c>Unlocker.OnUnlocked</c>.</summary>
    public static string KeyOf(EventInfo info) => $"{info.DeclaringType!.Name}.{info.Name}";

    /// <summary>The public event that a key names, on every component of the object that has it.</summary>
    public static IEnumerable<(Component Source, EventInfo Event)> FindEvents(SceneNode owner, string key)
    {
        if (key.Split('.') is not [var className, var eventName])
            yield break;

        foreach (var component in ComponentsCalled(owner, className))
        {
            if (component.GetType().GetEvent(eventName, PublicInstance) is { } info)
                yield return (component, info);
        }
    }

    /// <summary>The components whose class, or one of its bases, has that short name.</summary>
    public static IEnumerable<Component> ComponentsCalled(SceneNode owner, string className) =>
        owner.GetComponents<Component>().Where(component => IsCalled(component.GetType(), className));

    public static Type[] ParameterTypes(MethodInfo method) =>
        Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);

    public static Type[] ArgumentTypes(EventInfo info) =>
        ParameterTypes(info.EventHandlerType!.GetMethod(nameof(Action.Invoke))!);

    /// <summary>The function bound to its component, or null when it has to be called through reflection.</summary>
    public static Delegate? Compile(Component component, MethodInfo method)
    {
        var types = ParameterTypes(method);
        if (types.Length > MaxArguments)
        {
            Log.Warning(
                $"GameFunction {method.Name} has {types.Length} parameters. Compiled delegates support up to 4 "
                    + "parameters. Falling back to reflection.",
                component
            );
            return null;
        }

        try
        {
            return Delegate.CreateDelegate(
                Expression.GetActionType(types),
                component,
                method,
                throwOnBindFailure: false
            );
        }
        catch (ArgumentException failure)
        {
            Log.Warning(
                $"Failed to create compiled delegate for {method.Name}: {failure.Message}. Falling back to reflection.",
                component
            );
            return null;
        }
    }

    private static bool IsCalled(Type? type, string name) =>
        type is not null && type != typeof(object) && (type.Name == name || IsCalled(type.BaseType, name));
}
