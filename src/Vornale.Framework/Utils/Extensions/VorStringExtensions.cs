namespace Vornale.Utils.Extensions;

/// <summary>Character tests on texts.</summary>
public static class VorStringExtensions
{
    /// <summary>Whether every character of <paramref name="b"/> occurs in the text, in any order.</summary>
    public static bool ContainsExt(this string a, string b) => !b.AsSpan().ContainsAnyExcept(a);

    /// <summary>Whether the text holds anything but blanks. Tabs and line breaks count as characters.</summary>
    public static bool HasCharacter(this string? text) => text.AsSpan().ContainsAnyExcept(' ');
}
