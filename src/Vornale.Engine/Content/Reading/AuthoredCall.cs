/*
 * Turns written calls into a target, a method and arguments while content is read, so that raising
 * the event needs only a reflected call. ReadAll takes each item to Read, which splits the text,
 * finds the target and then picks a method: first one that takes the event's value, then one that
 * fits the written arguments. A call that cannot be read is reported and left out of the array.
 * Invoke later runs what Read stored.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vornale.Engine.Content.Reading;

/// <summary>One call of an <see cref="AuthoredEvent"/>, written <c>path:Type.Method(arguments)</c>.</summary>
internal sealed class AuthoredCall
{
    /// <summary>
    /// The type part is greedy, so the last dot before the arguments starts the method name:
    /// '../Lamp:PointLight#2.Dim(0.5)' gives '../Lamp', 'PointLight#2', 'Dim' and '0.5'.
    /// </summary>
    private static readonly Regex Form = new(
        @"^(?:(?<path>[^:]+):)?(?<type>[\w.#]+)\.(?<method>\w+)(?:\((?<arguments>.*)\))?$"
    );

    [Authored]
    private EngineObject target = null!;

    [Authored]
    private MethodInfo method = null!;

    /// <summary>Null when the method takes the event's value.</summary>
    [Authored]
    private object?[]? arguments;

    public static AuthoredCall[] ReadAll(ContentValue value, Type? eventType) =>
        [.. value.Items.Select(item => Read(item, eventType)).OfType<AuthoredCall>()];

    public void Invoke(object? eventValue)
    {
        if (!target.IsAlive)
            return;

        try
        {
            // Without DoNotWrapExceptions the catch would log a TargetInvocationException instead
            // of what the method itself threw.
            method.Invoke(
                target,
                BindingFlags.DoNotWrapExceptions,
                binder: null,
                arguments ?? [eventValue],
                culture: null
            );
        }
        catch (Exception error)
        {
            Log.Exception(error, target);
        }
    }

    private static AuthoredCall? Read(ContentValue value, Type? eventType)
    {
        if (Form.Match(value.Text) is not { Success: true, Groups: var parts })
        {
            value.Expected("a call such as 'path:Type.Method(argument)'");
            return null;
        }
        if (value.Part($"{parts["path"]}:{parts["type"]}").As<EngineObject>() is not { } target)
            return null;

        var methods = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance);
        var named = Array.FindAll(
            methods,
            method => NameOf(method) == parts["method"].Value && !method.IsGenericMethod
        );
        // Only a call without parentheses can receive the event's value; 'Type.Method()' asks for
        // a call with no written arguments.
        if (!parts["arguments"].Success && Array.Find(named, method => Takes(method, eventType)) is { } listener)
            return new AuthoredCall { target = target, method = listener };

        var written = value.Part(parts["arguments"].Value).AsFlowList();
        // Overloads are chosen by argument count alone and the shortest wins: one argument picks
        // M(int) over M(int, float = 1).
        if (
            named.Where(method => Accepts(method, written.Count)).MinBy(method => method.GetParameters().Length) is
            { } chosen
        )
            return new AuthoredCall
            {
                target = target,
                method = chosen,
                arguments = ReadArguments(chosen, written),
            };

        var (type, name) = (target.GetType().Name, parts["method"].Value);
        value.Error(
            named.Length > 0
                ? $"{type}.{name} does not take {written.Count} argument(s)"
                : $"{type} has no public method '{name}'{Spelling.Hint(name, methods.Select(NameOf))}"
        );
        return null;
    }

    private static object?[] ReadArguments(MethodInfo method, IReadOnlyList<ContentValue> written) =>
        [
            .. method
                .GetParameters()
                .Select(
                    (parameter, i) =>
                        i < written.Count ? written[i].As(parameter.ParameterType) : parameter.DefaultValue
                ),
        ];

    /// <summary>
    /// A property's setter goes by the property's name, so 'Light.Range(5)' calls set_Range.
    /// </summary>
    private static string NameOf(MethodInfo method) =>
        method.IsSpecialName && method.Name.StartsWith("set_", StringComparison.Ordinal)
            ? method.Name[4..]
            : method.Name;

    /// <summary>
    /// IsAssignableFrom is false for null, so a null event type matches no method.
    /// </summary>
    private static bool Takes(MethodInfo method, Type? eventType) =>
        method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(eventType);

    private static bool Accepts(MethodInfo method, int count) =>
        method.GetParameters() is var all && count <= all.Length && all.Skip(count).All(left => left.HasDefaultValue);
}
