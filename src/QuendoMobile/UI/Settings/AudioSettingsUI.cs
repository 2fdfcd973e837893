/*
 * Connects two sliders to groups of volumes and to the settings save. WhenCreated resolves the
 * group paths and subscribes to the sliders, which has to happen before WhenEnabled pushes the
 * saved volumes through them. Whether a volume comes from the player or from code, it ends in the
 * same two handlers, which set each group and then store the value.
 */
using QuendoMobile.Core.Performance;
using Vornale.Engine.Audio;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.UI.Settings;

/// <summary>The volume sliders. They apply the saved volumes as soon as they are enabled, seen or not.</summary>
public sealed class AudioSettingsUI : Component
{
    [Authored]
    private List<string> soundFxVolumeGroups = [];

    [Authored]
    private List<string> musicVolumeGroups = [];

    [Authored]
    private Slider soundFxSlider = null!;

    [Authored]
    private Slider musicSlider = null!;

    [Authored]
    private QuendoSettingsSave quendoSettingsSave = null!;

    /// <summary>
    /// Filled once in WhenCreated; later changes to the authored paths have no effect.
    /// </summary>
    private List<VolumeGroup> soundFxVolumeGroupInstances = [];
    private List<VolumeGroup> musicVolumeGroupInstances = [];

    public void SetSoundFxVolume(float volume)
    {
        soundFxSlider.SetQuietly(volume);
        // The slider was set quietly, so the handler is called by hand. It gets the slider's own
        // value, in case that differs from the one asked for.
        OnSoundFxSliderChanged(soundFxSlider.Value);
    }

    public void SetMusicVolume(float volume)
    {
        musicSlider.SetQuietly(volume);
        OnMusicSliderChanged(musicSlider.Value);
    }

    protected override void WhenCreated()
    {
        soundFxSlider.Changed += OnSoundFxSliderChanged;
        musicSlider.Changed += OnMusicSliderChanged;
        soundFxVolumeGroupInstances = Resolve(soundFxVolumeGroups);
        musicVolumeGroupInstances = Resolve(musicVolumeGroups);
    }

    protected override void WhenEnabled()
    {
        // Without loaded settings the sliders and groups stay as they are.
        if (quendoSettingsSave.SettingsSaveData is not { } record)
            return;

        // Goes through the handler as well, so the value just read is also stored again.
        SetSoundFxVolume(record.SFXVolume);
        SetMusicVolume(record.MusicVolume);
    }

    protected override void WhenDestroyed()
    {
        soundFxSlider.Changed -= OnSoundFxSliderChanged;
        musicSlider.Changed -= OnMusicSliderChanged;
    }

    /// <summary>
    /// Paths for which no group is found are left out, so a wrong path silences nothing and raises
    /// no error here.
    /// </summary>
    private static List<VolumeGroup> Resolve(List<string> paths) =>
        [.. paths.Select(Sounds.FindGroup).OfType<VolumeGroup>()];

    private void OnSoundFxSliderChanged(float volume)
    {
        soundFxVolumeGroupInstances.ForEach(group => Sounds.SetVolume(group, volume));
        // The groups have changed by now even if there is no record to keep the value in.
        if (quendoSettingsSave.SettingsSaveData is { } record)
            quendoSettingsSave.Store(ref record.SFXVolume, volume);
    }

    private void OnMusicSliderChanged(float volume)
    {
        musicVolumeGroupInstances.ForEach(group => Sounds.SetVolume(group, volume));
        if (quendoSettingsSave.SettingsSaveData is { } record)
            quendoSettingsSave.Store(ref record.MusicVolume, volume);
    }
}
