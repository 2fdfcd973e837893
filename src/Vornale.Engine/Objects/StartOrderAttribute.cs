namespace Vornale.Engine.Objects;

/// <summary>
/// Components with a lower order start first, and take their frame steps first. The default is 0; equal orders start
/// in hierarchy order.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
