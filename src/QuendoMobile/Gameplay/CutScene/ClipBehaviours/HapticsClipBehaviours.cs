using QuendoMobile.Core.Haptics;
using Vornale.Engine.Sequencing;
using Vornale.Haptics;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Plays the track's vibration pattern: a tap or a series once per playback, a continuous one on every frame.</summary>
public sealed class HapticsClipBehaviours : StartEndBaseClipBehaviour
{
    private bool isPlaying;
    private VibrationDataAsset? vibrationDataEvent;

    public override void ProcessFrame(ClipPlayback playback)
    {
        if (playback.Track.Binding is not VibrationDataAsset pattern)
            return;
        vibrationDataEvent = pattern;
        if (pattern.Data.Mode == VibrationMode.Continuous)
            HapticsVibratorIntegration.Vibrate(pattern.Data, HapticsVibratorIntegration.Instance);
        else if (!isPlaying)
        {
            isPlaying = true;
            HapticsVibratorIntegration.VibrateWithDB(vibrationDataEvent, HapticsVibratorIntegration.Instance);
        }
    }
}
