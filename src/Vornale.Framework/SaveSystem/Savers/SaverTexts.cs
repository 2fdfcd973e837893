namespace Vornale.SaveSystem.Savers;

/// <summary>What a saver logs when it cannot reach its entry. One that words a line its own way uses <c>with</c>.</summary>
/// <param name="Saver">The name in the square brackets.</param>
/// <param name="Kind">What it saves, as at the start of a sentence: "Medallion card".</param>
public sealed record SaverTexts(string Saver, string Kind)
{
    /// <summary>The object's name follows.</summary>
    public string IdNotSet { get; init; } = $"[{Saver}] {Kind} ID is not set on ";

    public string IdEmpty { get; init; } =
        $"[{Saver}] Cannot access {Kind.ToLowerInvariant()} data. {Kind} ID is empty!";

    public string NoRecord { get; init; } = $"[{Saver}] Save data is not set!";

    public string NoList { get; init; } = $"[{Saver}] {Kind} save data list not found.";

    /// <summary>The id follows.</summary>
    public string NoEntry { get; init; } = $"[{Saver}] No save data found for {Kind.ToLowerInvariant()} ID: ";

    /// <summary>Follows <see cref="NoEntry"/> and the id when a load fails.</summary>
    public string AfterNoEntry { get; init; } = "";

    /// <summary>In place of <see cref="NoEntry"/> when a save fails.</summary>
    public string? NotWritten { get; init; }

    /// <summary>When a save is asked for before the save service is ready.</summary>
    public string NotReadyToSave { get; init; } = $"[{Saver}] Save service not available. Skipping save.";
}
