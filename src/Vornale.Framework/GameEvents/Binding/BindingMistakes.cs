/*
 * Checks a GameEventBinding's entries against the members that its object has, and gives one
 * message for each mistake. The public Of hands each entry to the private overload for its kind.
 * That one looks the key up, stops if it is unknown, and otherwise compares the written arguments
 * or conditions with the member's signature.
 */
using Vornale.Engine.Content.Reading;

namespace Vornale.GameEvents.Binding;

/// <summary>Finds the bindings that could never work. The running game skips them, mostly without a word.</summary>
internal static class BindingMistakes
{
    /// <summary>
    /// Entries without game events are passed over, since RefreshBindings leaves such entries for
    /// members that nobody has bound.
    /// </summary>
    public static IEnumerable<string> Of(GameEventBinding owner) =>
        [
            .. owner
                .FunctionBindings.Where(binding => binding.Events is not [])
                .SelectMany(binding => Of(owner, binding)),
            .. owner
                .EventBindings.Where(binding => binding.EventsToRaise is not [])
                .SelectMany(binding => Of(owner, binding)),
        ];

    public static string WrongCount(string member, int declared, int written) =>
        $"{member} has {declared} argument(s), but the binding gives {written}";

    private static IEnumerable<string> Of(GameEventBinding owner, FunctionBinding binding)
    {
        var (key, functions) = (binding.MethodName, owner.GetGameFunctionMethods().ToList());
        if (functions.Find(function => GameMembers.KeyOf(function) == key) is not { } method)
        {
            yield return $"there is no game function '{key}'{Spelling.Hint(key, functions.Select(GameMembers.KeyOf))}";
            yield break;
        }

        var types = GameMembers.ParameterTypes(method);
        // For a function with two parameters, one argument passes, while none or three are
        // reported.
        foreach (var arguments in binding.Events.Select(entry => entry.CustomParameters))
        {
            // Arguments may be left out from the end, but a function that is given none at all is not called.
            if (arguments.Count > types.Length || (arguments is [] && types is not []))
                yield return WrongCount(key, types.Length, arguments.Count);

            foreach (var (argument, type) in arguments.Zip(types))
            {
                // Uses the same conversion as the real call: for an Int32, the text '5' passes and
                // 'abc' is reported. A null value passes, as it stands for the parameter's
                // default.
                if (argument.GetValue() is { } value && GameFunctionCall.Converted(value, type) is null)
                    yield return $"{key} cannot take '{value}' as {type.Name}";
            }
        }
    }

    private static IEnumerable<string> Of(GameEventBinding owner, EventBinding binding)
    {
        var key = binding.EventName;
        if (GameMembers.FindEvents(owner, key).FirstOrDefault().Event is not { } info)
        {
            var known = owner.GetGameEventRaiserEvents().Select(GameMembers.KeyOf);
            yield return $"there is no game event '{key}'{Spelling.Hint(key, known)}";
            yield break;
        }

        var types = GameMembers.ArgumentTypes(info);
        if (types.Length > GameMembers.MaxArguments)
            yield return $"{key} has too many arguments to be bound";

        // RaiseIfMet ignores the conditions of other entries. With more conditions than arguments
        // it never raises, hence the count check.
        foreach (var entry in binding.EventsToRaise.Where(entry => entry.UseConditionalParameters))
        {
            if (entry.ConditionalParameters.Count > types.Length)
                yield return WrongCount(key, types.Length, entry.ConditionalParameters.Count);

            foreach (var (condition, type) in entry.ConditionalParameters.Zip(types))
            {
                // Unlike a function's argument, a condition is not converted here: an Int32
                // condition on a Single argument is reported.
                if (condition.IsConditional && condition.GetValue() is { } value && !type.IsInstanceOfType(value))
                    yield return $"{key} passes {type.Name}, which never equals the {value.GetType().Name} '{value}'";
            }
        }
    }
}
