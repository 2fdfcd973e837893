/*
 * Parses a transition's written condition into a parameter index, a comparison sign and a number,
 * which Holds then tests against an animator's values.
 */
using System.Globalization;

namespace Vornale.Engine.Animation.Graphs;

/// <summary>One comparison of a parameter with a number, written as "Sitting", "not Sitting" or "Speed > 0.1".</summary>
internal readonly record struct Condition(int Parameter, char Comparison, float Number, bool IsTrigger)
{
    public static Condition? Parse(string text, GraphLinks links)
    {
        // Words are split at spaces only, so "Speed>0.1" counts as a single name.
        switch (text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A bare name means "not 0", so a negative number holds too.
            case [var name]:
                return Compare(name, '!', 0f);
            case ["not", var name]:
                return Compare(name, '=', 0f);
            // Only the first character of the sign is kept, so "!=" becomes '!', which Holds
            // handles in its default arm.
            case [var name, var sign and ("=" or "!=" or "<" or ">"), var written]
                when float.TryParse(written, CultureInfo.InvariantCulture, out var number):
                return Compare(name, sign[0], number);
            default:
                links.Mistakes.Add(
                    $"'{text}' is not a condition (expected 'Name', 'not Name', or Name, one of = != < >, and a number)"
                );
                return null;
        }

        // An unknown name gives null. IsTrigger is set for "Jump" or "Jump != 0" on a trigger, but
        // not for "not Jump".
        Condition? Compare(string name, char comparison, float number) =>
            links.Parameter(name) is var index and >= 0
                ? new Condition(
                    index,
                    comparison,
                    number,
                    comparison == '!' && links.Parameters[index].Kind == AnimatorParameterKind.Trigger
                )
                : null;
    }

    /// <summary>
    /// Expects values in the order of the links' parameters, with switches stored as 0 or 1.
    /// </summary>
    public bool Holds(float[] parameters) =>
        Comparison switch
        {
            '=' => parameters[Parameter] == Number,
            '<' => parameters[Parameter] < Number,
            '>' => parameters[Parameter] > Number,
            _ => parameters[Parameter] != Number,
        };
}
