/*
 * Checks that a condition made from an authored value by GameEventParameter.Of matches a given
 * value only if the types agree and the values are equal or, for floats and vectors, very nearly
 * so.
 */
using Vornale.GameEvents;

namespace Vornale.Framework.Tests.GameEvents;

public sealed class GameEventParameterTests
{
    /// <summary>
    /// A float off by 0.0000005 still matches, one off by 0.00001 does not. The last case casts
    /// Monday to another enum: the number stays 1, but the type differs.
    /// </summary>
    public static TheoryData<object?, object?, bool> Conditions =>
        new()
        {
            { 3, 3, true },
            { 3, 3L, false },
            { 0, null, false },
            { null, null, true },
            { 1f, 1.0000005f, true },
            { 1f, 1.00001f, false },
            { "oak", "Oak", false },
            { Vector3.One, new Vector3(1f, 1f, 1.000001f), true },
            { Color.White, Color.White with { A = 0.5f }, false },
            { DayOfWeek.Monday, DayOfWeek.Monday, true },
            { DayOfWeek.Monday, (DateTimeKind)DayOfWeek.Monday, false },
        };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_condition_matches_only_a_near_value_of_its_own_type(object? authored, object? given, bool matches)
    {
        var condition = GameEventParameter.Of(authored);
        condition.IsConditional = true;

        Assert.Equal(matches, condition.MatchesCondition(given));
    }
}
