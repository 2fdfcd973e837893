/*
 * Holds the tracks whose clips a director plays, takes the sequence's length from those clips, and
 * reports empty sequences and negative timings.
 */
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Sequencing;

/// <summary>Tracks of timed clips, played by a <see cref="Director"/>. It lasts until its last clip ends.</summary>
[AssetKind("sequence")]
public sealed class SequenceAsset : DataAsset, ICheckable
{
    [Authored]
    private List<SequenceTrack> tracks = [];

    public IReadOnlyList<SequenceTrack> Tracks => tracks;

    /// <summary>
    /// Worked out afresh on each read: clips ending at 2 s and 5 s give 5, and without clips the 0
    /// keeps Max from throwing.
    /// </summary>
    public double Duration => tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty(0).Max();

    public void Check(CheckReport report)
    {
        // All holds for an empty list, so having no tracks is reported too.
        if (tracks.All(track => track.Clips.Count == 0))
            report.Error($"{Name} has no clip.");
        foreach (var clip in tracks.SelectMany(track => track.Clips))
            if (clip.Start < 0 || clip.Duration < 0)
                report.Error(
                    $"{Name}: a clip starts at {clip.Start} s and lasts {clip.Duration} s; neither may be below 0."
                );
    }
}
