/*
 * Pairs a name with its hash; one made from a bare number has only the hash, and a null or empty
 * string converts to the default value.
 */
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content;

/// <summary>A name that content writes as text and code uses as its <see cref="NameHash"/>.</summary>
public record struct HashedName : IShorthand
{
    public HashedName(string name) => (Name, Hash) = (name, NameHash.Of(name));

    /// <summary>
    /// Name stays unset, so this does not equal one made from text with the same hash.
    /// </summary>
    private HashedName(int hash) => Hash = hash;

    public string Name
    {
        readonly get => field ?? "";
        private init;
    }

    public int Hash { get; }

    public static implicit operator HashedName(string? name) => string.IsNullOrEmpty(name) ? default : new(name);

    public static implicit operator HashedName(int hash) => new(hash);

    public override readonly string ToString() => Name is "" && Hash != 0 ? $"{Hash}" : Name;

    bool IShorthand.Read(ContentValue value)
    {
        this = new HashedName(value.As<string>() ?? "");
        return true;
    }
}
