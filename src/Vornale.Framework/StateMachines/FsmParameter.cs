namespace Vornale.StateMachines;

/// <summary>The kinds of parameter. A trigger is a bool that falls back to false at the end of an update.</summary>
public enum FsmParameterType
{
    Integer,
    Float,
    Bool,
    Trigger,
}

/// <summary>A named value of a graph, which game code sets and conditions test.</summary>
public abstract class FsmParameter(FsmParameterType type, string name)
{
    public FsmParameterType Type => type;

    public string Name => name;

    /// <summary>Null when the value does not suit the type. A trigger always starts false.</summary>
    public static FsmParameter? CreateParameter(string name, FsmParameterType type, object? value) =>
        (type, value) switch
        {
            (FsmParameterType.Integer, int number) => new FsmIntegerParameter(name) { Initial = number },
            (FsmParameterType.Float, float number) => new FsmFloatParameter(name) { Initial = number },
            (FsmParameterType.Bool, bool flag) => new FsmBoolParameter(type, name) { Initial = flag },
            (FsmParameterType.Trigger, bool) => new FsmBoolParameter(type, name),
            _ => null,
        };

    /// <summary>Back to the value that it was made with.</summary>
    public abstract void Reset();
}

/// <summary>A parameter with its value.</summary>
public abstract class FsmParameter<T>(FsmParameterType type, string name) : FsmParameter(type, name)
    where T : struct, IComparable<T>
{
    public T Value { get; set; }

    /// <summary>The value that it is made with, and goes back to when its graph starts over.</summary>
    public T Initial
    {
        get;
        init => Value = field = value;
    }

    public override void Reset() => Value = Initial;

    /// <summary>Exactly -1, 0 or 1.</summary>
    public int CompareTo(T other) => Math.Sign(Value.CompareTo(other));
}

/// <summary>A whole number.</summary>
public sealed class FsmIntegerParameter(string name) : FsmParameter<int>(FsmParameterType.Integer, name);

/// <summary>A number with a fraction.</summary>
public sealed class FsmFloatParameter(string name) : FsmParameter<float>(FsmParameterType.Float, name);

/// <summary>A bool or a trigger.</summary>
public sealed class FsmBoolParameter(FsmParameterType type, string name) : FsmParameter<bool>(type, name);
