using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Reading;

/// <summary>Turns the class names that content writes into types, and types into words for messages.</summary>
internal static class TypeNames
{
    public static Type? Resolve(ContentValue name, Type baseType, string? what = null)
    {
        var found = KnownTypes.Named(name.Text, baseType);
        if (found.Length == 1)
            return found[0];

        if (found.Length == 0)
            name.Unknown(what ?? baseType.Name, KnownTypes.Implementing(baseType).Select(type => type.Name));
        else
            name.Error(
                $"'{name.Text}' could be {string.Join(" or ", found.Select(KnownTypes.FullName))}; write more of its name"
            );
        return null;
    }

    public static string WithArticle(Type type) => ("AEIO".Contains(type.Name[0]) ? "an " : "a ") + type.Name;

    /// <summary>Classes start with a capital and members do not, which is how a mapping's key tells which it is.</summary>
    public static bool LooksLikeClass(string text) => text.Length > 0 && char.IsUpper(text[0]);
}
