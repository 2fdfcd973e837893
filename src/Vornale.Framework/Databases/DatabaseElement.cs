namespace Vornale.Databases;

/// <summary>A piece of content with a string id: an item, a mission, a dialogue, a game event, an identifier.</summary>
public abstract class DatabaseElement : DataAsset, IDatabaseElement
{
    [Authored]
    public virtual string Id { get; init; } = "";

    /// <summary>A readable name chosen by the authors.</summary>
    [Authored]
    public virtual string Alias { get; init; } = "";

    /// <summary>A free word to group elements by.</summary>
    [Authored]
    public virtual string Tag { get; init; } = "";

    public virtual string DisplayName => string.IsNullOrWhiteSpace(Alias) ? Name : Alias;

    public virtual bool Validate() => !string.IsNullOrWhiteSpace(Id);

    public virtual string GetValidationErrors() => string.IsNullOrWhiteSpace(Id) ? "ID is missing or empty" : "";

    public virtual IReadOnlyList<string> GetAvailableTags() => [];
}
