namespace Vornale.SaveSystem;

/// <summary>Something that became of the save which the player should hear of, and the file it concerns.</summary>
/// <param name="Path">Where the file in question is kept.</param>
public sealed record SaveNotice(SaveNoticeKind Kind, string Path);
