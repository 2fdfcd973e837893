using Vornale.Engine.Audio.Synthesis;

namespace Vornale.Engine.Audio;

/// <summary>Has each sound's takes synthesised off the main thread, and keeps those of all but the longest sounds.</summary>
internal sealed class ClipCache
{
    private const float LongestKeptSeconds = 20f;

    private readonly Dictionary<SoundEvent, Task<SoundClip>[]> takesBySound = [];
    private readonly List<(SoundEvent Sound, Task Work)> unfinished = [];

    public bool IsBusy => unfinished.Count > 0;

    /// <summary>Makes the takes if need be, and keeps them.</summary>
    public Task<SoundClip>[] Request(SoundEvent sound) =>
        takesBySound.TryGetValue(sound, out var takes)
            ? takes
            : takesBySound[sound] = Synthesise(sound, Enumerable.Range(0, sound.Takes));

    /// <summary>
    /// A take to play. A tune or an ambience is some five megabytes, so unless a bank has asked for it, it is made for
    /// this playing alone, and its voice owns it.
    /// </summary>
    public (Task<SoundClip> Clip, bool IsOwn) ForPlaying(SoundEvent sound, int take) =>
        sound.Seconds > LongestKeptSeconds && !takesBySound.ContainsKey(sound)
            ? (Synthesise(sound, [take])[0], true)
            : (Request(sound)[take], false);

    public void ReportFailures()
    {
        for (var i = unfinished.Count - 1; i >= 0; i--)
        {
            var (sound, work) = unfinished[i];
            if (!work.IsCompleted)
                continue;

            unfinished.RemoveAt(i);
            if (work.Exception is { } failure)
                Log.Error($"The sound '{sound.Key}' could not be made: {failure.GetBaseException().Message}");
        }
    }

    private Task<SoundClip>[] Synthesise(SoundEvent sound, IEnumerable<int> which)
    {
        Task<SoundClip>[] takes = [.. which.Select(take => Task.Run(() => Synthesiser.Render(sound, take)))];
        unfinished.Add((sound, Task.WhenAll(takes)));
        return takes;
    }
}
