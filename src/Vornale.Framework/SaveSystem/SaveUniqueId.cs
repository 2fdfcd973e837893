using Vornale.Engine.Content.Reading;
using Vornale.UniqueIds;

namespace Vornale.SaveSystem;

/// <summary>The key of an object's save entry, written where it is used: <c>saveUniqueId: vale-oak-gate</c>.</summary>
[AlwaysInPlace]
public sealed class SaveUniqueId : UniqueId, IShorthand
{
    private static readonly SaveCategory Category = new();

    private string id = "";

    public override string Id
    {
        get => id;
        init => id = value;
    }

    public override BaseCategory GetCategory() => Category;

    bool IShorthand.Read(ContentValue value)
    {
        if (value.IsScalar)
            id = value.Text;
        return value.IsScalar;
    }
}

/// <summary>The category of every <see cref="SaveUniqueId"/>.</summary>
public sealed class SaveCategory() : BaseCategory("Saves", "saves", 10, "icon_save");
