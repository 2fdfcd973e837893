using Vornale.Engine.Audio.Synthesis;

namespace Vornale.Engine.Audio;

/// <summary>Has each sound's takes synthesised once, off the main thread.</summary>
internal sealed class ClipCache
{
    private readonly Dictionary<SoundEvent, Task<SoundClip>[]> takesBySound = [];
    private readonly List<(SoundEvent Sound, Task Work)> unfinished = [];

    public bool IsBusy => unfinished.Count > 0;

    public Task<SoundClip>[] Request(SoundEvent sound) =>
        takesBySound.TryGetValue(sound, out var takes) ? takes : takesBySound[sound] = Synthesise(sound);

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

    private Task<SoundClip>[] Synthesise(SoundEvent sound)
    {
        Task<SoundClip>[] takes =
        [
            .. Enumerable.Range(0, sound.Takes).Select(take => Task.Run(() => Synthesiser.Render(sound, take))),
        ];
        unfinished.Add((sound, Task.WhenAll(takes)));
        return takes;
    }
}
