namespace Vornale.StateMachines;

/// <summary>Marks a member that names a parameter of the graph, perhaps of one type only.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FsmParamAttribute : Attribute
{
    public FsmParamAttribute() { }

    public FsmParamAttribute(FsmParameterType parameterType) => ParameterType = parameterType;

    public FsmParameterType? ParameterType { get; }
}

/// <summary>Marks a member that names a state of the graph held by a sibling field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FsmStatePickerAttribute(string controllerFieldName) : Attribute
{
    public string ControllerFieldName => controllerFieldName;
}

/// <summary>How loudly a note for authors speaks.</summary>
public enum InfoBoxMessageType
{
    None,
    Info,
    Warning,
    Error,
}

/// <summary>A note for authors beside a member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FsmInfoBoxAttribute(string message, InfoBoxMessageType messageType = InfoBoxMessageType.Info)
    : Attribute
{
    public string Message => message;

    public InfoBoxMessageType MessageType => messageType;
}
