using Vornale.Databases;

namespace Vornale.UniqueIds;

/// <summary>An identifier that scene objects refer to, and whose id string saves and lookups store and compare.</summary>
[AssetKind("ids")]
public abstract class UniqueId : DatabaseElement
{
    /// <summary>Whether several scene objects may refer to the same identifier.</summary>
    public virtual bool AllowDuplicatedReferencesOnScenes => false;

    public abstract BaseCategory GetCategory();
}
