namespace Vornale.UniqueIds;

/// <summary>A group of identifiers, as authoring tools show them.</summary>
public abstract class BaseCategory(string displayName, string id, int priority, string iconName)
{
    public virtual string DisplayName => displayName;
    public virtual string ID => id;
    public virtual int Priority => priority;
    public virtual string IconName => iconName;
}
