using Vornale.Utils.Extensions;

namespace Vornale.GameEvents;

/// <summary>One authored value: an argument for a game function, or a condition on an argument of an event.</summary>
public sealed class GameEventParameter
{
    private const float SquaredTolerance = 9.9999994e-11f;

    [Authored]
    private int intValue;

    [Authored]
    private long longValue;

    [Authored]
    private float floatValue;

    [Authored]
    private bool boolValue;

    [Authored]
    private string? stringValue;

    [Authored]
    private Vector2 vector2Value;

    [Authored]
    private Vector3 vector3Value;

    [Authored]
    private Color colorValue;

    [Authored]
    private SceneObject? sceneObjectValue;

    [Authored]
    private EngineObject? objectValue;

    [Authored]
    private int enumValue;

    [Authored]
    private LogicOperator logicOperator;

    /// <summary>The kinds of value that a parameter can hold.</summary>
    public enum ParameterType
    {
        Int,
        Long,
        Float,
        Bool,
        String,
        Vector2,
        Vector3,
        Color,
        SceneObject,
        Object,
        Enum,
    }

    /// <summary>How a comparison combines with the others.</summary>
    public enum LogicOperator
    {
        And,
        Or,
    }

    /// <summary>Which kind of value is held.</summary>
    [Authored]
    public ParameterType Type { get; set; }

    /// <summary>The assembly-qualified name of the enumeration, when the value is a member of one.</summary>
    [Authored]
    public string EnumTypeName { get; set; } = "";

    /// <summary>As a condition: whether it is tested at all, or only keeps the place of its argument.</summary>
    [Authored]
    public bool IsConditional { get; set; }

    /// <summary>As a condition: how its result joins that of the next tested one.</summary>
    public LogicOperator Operator
    {
        get => logicOperator;
        set => logicOperator = value;
    }

    /// <summary>A parameter that holds the value, or holds nothing when it is of no kind that can be held.</summary>
    public static GameEventParameter Of(object? value)
    {
        var parameter = new GameEventParameter { Type = ParameterType.Object };
        parameter.SetValue(value);
        return parameter;
    }

    public object? GetValue() =>
        Type switch
        {
            ParameterType.Int => intValue,
            ParameterType.Long => longValue,
            ParameterType.Float => floatValue,
            ParameterType.Bool => boolValue,
            ParameterType.String => stringValue,
            ParameterType.Vector2 => vector2Value,
            ParameterType.Vector3 => vector3Value,
            ParameterType.Color => colorValue,
            ParameterType.SceneObject => sceneObjectValue,
            ParameterType.Object => objectValue,
            ParameterType.Enum => GetEnumValue(),
            _ => null,
        };

    public object? GetEnumValue() =>
        EnumTypeName != "" && System.Type.GetType(EnumTypeName) is { IsEnum: true } type
            ? Enum.ToObject(type, enumValue)
            : null;

    /// <summary>Takes kind and value from a runtime value. Null, and a value of any other kind, change nothing.</summary>
    public void SetValue(object? value)
    {
        switch (value)
        {
            case Enum member:
                (Type, enumValue) = (ParameterType.Enum, Convert.ToInt32(member));
                EnumTypeName = member.GetType().AssemblyQualifiedName!;
                break;
            case int number:
                (Type, intValue) = (ParameterType.Int, number);
                break;
            case long number:
                (Type, longValue) = (ParameterType.Long, number);
                break;
            case float number:
                (Type, floatValue) = (ParameterType.Float, number);
                break;
            case bool flag:
                (Type, boolValue) = (ParameterType.Bool, flag);
                break;
            case string text:
                (Type, stringValue) = (ParameterType.String, text);
                break;
            case Vector2 vector:
                (Type, vector2Value) = (ParameterType.Vector2, vector);
                break;
            case Vector3 vector:
                (Type, vector3Value) = (ParameterType.Vector3, vector);
                break;
            case Color color:
                (Type, colorValue) = (ParameterType.Color, color);
                break;
            case SceneObject sceneObject:
                (Type, sceneObjectValue) = (ParameterType.SceneObject, sceneObject);
                break;
            case EngineObject other:
                (Type, objectValue) = (ParameterType.Object, other);
                break;
        }
    }

    /// <summary>Whether an argument meets this condition. One of another type never does: 3 is not 3L.</summary>
    public bool MatchesCondition(object? runtimeValue) =>
        !IsConditional
        || (GetValue(), runtimeValue) switch
        {
            (float wanted, float given) => wanted.IsApproximately(given),
            (Vector2 wanted, Vector2 given) => Vector2.DistanceSquared(wanted, given) < SquaredTolerance,
            (Vector3 wanted, Vector3 given) => Vector3.DistanceSquared(wanted, given) < SquaredTolerance,
            (Color wanted, Color given) => Vector4.DistanceSquared(wanted.ToVector(), given.ToVector())
                < SquaredTolerance,
            (Enum, Enum) => MatchesEnumCondition(runtimeValue),
            var (wanted, given) => Equals(wanted, given),
        };

    public bool MatchesEnumCondition(object? runtimeValue) => GetEnumValue()?.Equals(runtimeValue) ?? false;
}
