using Vornale.Engine.Sequencing;
using Vornale.Haptics;

namespace QuendoMobile.Gameplay.CutScene.ClipTracks;

/// <summary>A track whose clips play one vibration pattern.</summary>
public sealed class HapticsClipTrack : SequenceTrack
{
    [Authored]
    private VibrationDataAsset? pattern;

    public override object? Binding => pattern;
}
