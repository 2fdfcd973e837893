/*
 * Turns an event subscription into a call of its target method. Invoke builds one argument per
 * parameter through ArgumentFor, which takes the authored value, the sender or null, and then
 * calls the compiled delegate, or the method by reflection if there is none. Converted is shared
 * with BindingMistakes, so that checking and calling agree on what fits.
 */
using System.Globalization;
using System.Reflection;
using Vornale.Utils.Logging;

namespace Vornale.GameEvents.Binding;

/// <summary>Calls a game function with its authored arguments. Whatever goes wrong is logged, never thrown.</summary>
internal static class GameFunctionCall
{
    public static void Invoke(GameEventsService.EventSubscription subscription, EngineObject? sender)
    {
        var (_, target, method, compiled, authored) = subscription;
        var parameters = method.GetParameters();
        if (parameters.Length > 0 && authored.Count == 0)
        {
            target.LogWarning(
                $"GameFunction {method.Name} expects parameters but none are configured in content. Skipping invocation."
            );
            return;
        }

        var arguments = Array.ConvertAll(parameters, parameter => ArgumentFor(parameter, subscription, sender));
        try
        {
            // Both ways of calling wrap an exception from the function in a
            // TargetInvocationException, so one catch serves both and the real failure is the
            // inner one.
            if (compiled is null)
                method.Invoke(target, arguments);
            else
                compiled.DynamicInvoke(arguments);
        }
        catch (TargetInvocationException failure)
        {
            target.LogError($"Error invoking GameFunction {method.Name}: {failure.InnerException?.Message}");
        }
    }

    /// <summary>The value as the given type, or null when it cannot be made one.</summary>
    public static object? Converted(object value, Type type)
    {
        try
        {
            // An Int32 2 becomes 2 as a Single, while 'abc' for an Int32 ends as null. The
            // invariant culture makes '0.5' read alike on every machine.
            return type.IsInstanceOfType(value) ? value : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is InvalidCastException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Null stands for the default of the parameter's type, which is how reflection takes it.</summary>
    private static object? ArgumentFor(
        ParameterInfo parameter,
        GameEventsService.EventSubscription subscription,
        EngineObject? sender
    )
    {
        var (position, type) = (parameter.Position, parameter.ParameterType);
        // Past the authored arguments, a parameter of an engine type gets the sender if it fits.
        // One declared as plain object gets null.
        if (position >= subscription.CustomParameters.Count)
            return type.IsAssignableTo(typeof(EngineObject)) && type.IsInstanceOfType(sender) ? sender : null;
        if (subscription.CustomParameters[position].GetValue() is not { } value)
            return null;

        var argument = Converted(value, type);
        // A failed conversion is only logged; the call still goes ahead with null in that
        // position.
        if (argument is null)
            subscription.TargetComponent.LogWarning(
                $"Could not convert parameter {position} from {value.GetType().FullName} to {type.FullName}"
            );
        return argument;
    }
}
