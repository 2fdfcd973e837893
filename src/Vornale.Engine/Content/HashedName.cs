namespace Vornale.Engine.Content;

/// <summary>A name that content writes as text and code uses as its <see cref="NameHash"/>.</summary>
public record struct HashedName : IShorthand
{
    public HashedName(string name) => (Name, Hash) = (name, NameHash.Of(name));

    public string Name
    {
        readonly get => field ?? "";
        private init;
    }

    public int Hash { get; }

    public override readonly string ToString() => Name;

    bool IShorthand.Read(ContentValue value)
    {
        this = new HashedName(value.As<string>() ?? "");
        return true;
    }
}
