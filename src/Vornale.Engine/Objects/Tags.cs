namespace Vornale.Engine.Objects;

/// <summary>The tags that every layer knows. Content may use any other text as a tag too.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
}
