namespace Vornale.Services;

/// <summary>Orders services as they start.</summary>
public sealed class ServicePriorityComparer : IComparer<BaseService>
{
    public int Compare(BaseService? x, BaseService? y) => x is null || y is null ? 0 : x.Priority.CompareTo(y.Priority);
}
