namespace Vornale.Engine.Animation;

/// <summary>A value that code sets and a graph reads.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind)
{
    public int Hash { get; } = NameHash.Of(Name);
}

/// <summary>What a parameter holds. A trigger is a switch that the transition it starts turns off again.</summary>
public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}
