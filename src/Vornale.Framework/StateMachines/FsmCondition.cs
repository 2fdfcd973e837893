namespace Vornale.StateMachines;

/// <summary>The first three are the results of a three-way comparison of the parameter with the condition's value.</summary>
public enum ComparisonType
{
    Lower = -1,
    Equal = 0,
    Greater = 1,
    NotEqual = 2,
}

/// <summary>A test of one parameter.</summary>
public abstract class FsmCondition
{
    public abstract bool Check();
}

/// <summary>Compares a parameter with a fixed value.</summary>
public abstract class FsmCondition<T>(FsmParameter<T> parameter, ComparisonType comparison, T value) : FsmCondition
    where T : struct, IComparable<T>
{
    public T Value => value;

    public override bool Check() =>
        comparison == ComparisonType.NotEqual
            ? parameter.CompareTo(value) != 0
            : parameter.CompareTo(value) == (int)comparison;
}

/// <summary>Tests a whole number.</summary>
public sealed class FsmIntegerCondition(FsmIntegerParameter parameter, ComparisonType comparison, int value)
    : FsmCondition<int>(parameter, comparison, value);

/// <summary>Tests a number with a fraction.</summary>
public sealed class FsmFloatCondition(FsmFloatParameter parameter, ComparisonType comparison, float value)
    : FsmCondition<float>(parameter, comparison, value);

/// <summary>Tests a bool or a trigger.</summary>
public sealed class FsmBoolCondition(FsmBoolParameter parameter, ComparisonType comparison, bool value)
    : FsmCondition<bool>(parameter, comparison, value);

/// <summary>A group of conditions that must all hold. An empty group holds.</summary>
public sealed class FsmConditionWrapper
{
    public List<FsmCondition> Conditions { get; init; } = [];

    public bool Check() => Conditions.TrueForAll(static condition => condition.Check());
}
