namespace Vornale.UniqueIds;

/// <summary>Identifies anything that has no kind of identifier of its own, such as a station or a destination.</summary>
public sealed class GenericUniqueId : UniqueId
{
    private static readonly GenericCategory Category = new();

    public override bool AllowDuplicatedReferencesOnScenes => true;

    public override BaseCategory GetCategory() => Category;
}

/// <summary>The category of every <see cref="GenericUniqueId"/>.</summary>
public sealed class GenericCategory() : BaseCategory("Generic", "generic", 0, "icon_generic");
