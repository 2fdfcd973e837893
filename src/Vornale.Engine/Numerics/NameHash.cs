namespace Vornale.Engine.Numerics;

/// <summary>Turns a name into 32 bits that are the same in every run, for quick lookups and for seeds.</summary>
public static class NameHash
{
    // FNV-1a.
    public static int Of(ReadOnlySpan<char> name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }
}
