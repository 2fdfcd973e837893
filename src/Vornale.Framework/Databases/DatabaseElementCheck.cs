using Vornale.Engine.Content.Checking;

namespace Vornale.Databases;

/// <summary>Requires every element to be valid, and its id to be unique among the elements of its family.</summary>
internal sealed class DatabaseElementCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var elements = content.Assets<DatabaseElement>().ToList();
        foreach (var element in elements.Where(element => !element.Validate()))
            content.Error(element, $"{element.Key}: {element.GetValidationErrors()}");
        foreach (var family in elements.GroupBy(element => FamilyOf(element.GetType())))
            content.RequireUnique(family, element => element.Id, $"{family.Key.Name} id");
    }

    /// <summary>The class that one database lists: a tool and a recipe are both items, and share their ids.</summary>
    private static Type FamilyOf(Type type) =>
        type.BaseType == typeof(DatabaseElement) ? type : FamilyOf(type.BaseType!);
}
