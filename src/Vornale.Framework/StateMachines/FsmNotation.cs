/*
 * Turns the text that content authors write into typed parameters and conditions. A parameter
 * takes the first reading that its initial text allows, tried as trigger, bool, integer and then
 * float, so 3 makes an integer and 0.5 a float. A group of conditions is cut at " and ", and each
 * piece is matched to a parameter in the given list, whose class decides how the compared value is
 * parsed. FsmTransition.Link calls ReadGroup for each authored group, so the graph's parameters
 * must be in the list by then.
 */
namespace Vornale.StateMachines;

/// <summary>Reads parameters and conditions as content writes them. A mistake is an <see cref="InvalidDataException"/>.</summary>
internal static class FsmNotation
{
    /// <summary>The initial value tells the type: <c>false</c>, <c>3</c>, <c>0.5</c>, or the word <c>trigger</c>.</summary>
    public static FsmParameter ReadParameter(string name, string initial) =>
        initial switch
        {
            "trigger" => new FsmBoolParameter(FsmParameterType.Trigger, name),
            _ when bool.TryParse(initial, out var flag) => new FsmBoolParameter(FsmParameterType.Bool, name)
            {
                Initial = flag,
            },
            _ when int.TryParse(initial, out var whole) => new FsmIntegerParameter(name) { Initial = whole },
            _ when float.TryParse(initial, out var number) => new FsmFloatParameter(name) { Initial = number },
            _ => throw new InvalidDataException(
                $"parameter '{name}': expected true, false, a number or 'trigger', found '{initial}'"
            ),
        };

    /// <summary>Reads a group such as <c>IsNear and not IsTired and Hunger &gt; 2</c>.</summary>
    public static FsmConditionWrapper ReadGroup(string text, List<FsmParameter> parameters) =>
        new() { Conditions = [.. text.Split(" and ").Select(condition => ReadCondition(condition, parameters))] };

    private static FsmCondition ReadCondition(string text, List<FsmParameter> parameters)
    {
        // Every form is reduced to a name, a comparison and a value that is still text: "not
        // IsTired" gives IsTired, Equal and "false". Spaces part the words, so "Hunger>2" counts
        // as one word and is then looked up as a parameter of that name.
        var (name, comparison, value) = text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var word] => (word, ComparisonType.Equal, "true"),
            ["not", var word] => (word, ComparisonType.Equal, "false"),
            [var word, "<", var limit] => (word, ComparisonType.Lower, limit),
            [var word, "=", var limit] => (word, ComparisonType.Equal, limit),
            [var word, ">", var limit] => (word, ComparisonType.Greater, limit),
            [var word, "!=", var limit] => (word, ComparisonType.NotEqual, limit),
            _ => throw new InvalidDataException($"expected a condition like 'A', 'not A' or 'A > 2', found '{text}'"),
        };
        // An arm matches only when the value parses for that class of parameter. A bare "Hunger"
        // on an integer parameter carries "true", which is no integer, and so ends in the last
        // arm. The null arm must stay ahead of that one, which reads the parameter's type.
        return parameters.Find(parameter => parameter.Name == name) switch
        {
            null => throw new InvalidDataException($"the graph has no parameter '{name}'"),
            FsmBoolParameter flag when bool.TryParse(value, out var parsed) => new FsmBoolCondition(
                flag,
                comparison,
                parsed
            ),
            FsmIntegerParameter whole when int.TryParse(value, out var parsed) => new FsmIntegerCondition(
                whole,
                comparison,
                parsed
            ),
            FsmFloatParameter number when float.TryParse(value, out var parsed) => new FsmFloatCondition(
                number,
                comparison,
                parsed
            ),
            var other => throw new InvalidDataException($"'{text}' does not suit the {other.Type} parameter '{name}'"),
        };
    }
}
