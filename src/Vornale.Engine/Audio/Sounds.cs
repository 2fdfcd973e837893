using Vornale.Engine.Audio.Mixing;

namespace Vornale.Engine.Audio;

/// <summary>A sound that was started while there was no mixer to play it.</summary>
public readonly record struct RecordedSound(SoundEvent Sound, Vector3? Position);

/// <summary>Plays one-shots, loads banks and sets volumes.</summary>
public static class Sounds
{
    private static SoundSystem System => PerBoot.Get<SoundSystem>();

    /// <summary>Every sound started so far, kept only while no mixer is connected.</summary>
    public static IReadOnlyList<RecordedSound> Recorded => System.Recorded;

    public static bool HaveAllBanksLoaded => System.PendingBanks.Count == 0;

    public static bool IsAnySampleDataLoading => System.Clips.IsBusy;

    /// <summary>Makes sounds audible from now on. Until then they keep their time, but nothing is synthesised.</summary>
    public static void Connect(Mixer mixer) => System.Mixer = mixer;

    public static void LoadBank(SoundBank bank) => System.PendingBanks.Enqueue(bank);

    /// <summary>Plays a sound to its end, following the object it comes from, if any.</summary>
    public static void PlayOnce(SoundEvent? sound, Transform? source = null)
    {
        if (sound is not null)
            System.Play(sound, source, mayLoop: false);
    }

    /// <summary>The group of that name, or null when there is none.</summary>
    public static VolumeGroup? FindGroup(string path) =>
        Enum.GetNames<VolumeGroup>().Contains(path) ? Enum.Parse<VolumeGroup>(path) : null;

    public static float GetVolume(VolumeGroup group) => System.Volumes[(int)group];

    public static void SetVolume(VolumeGroup group, float volume) =>
        System.Volumes[(int)group] = Math.Clamp(volume, 0f, 1f);
}
