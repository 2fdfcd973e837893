using Vornale.MessageSystem;

namespace QuendoMobile.Core.Performance;

/// <summary>The player has picked a quality level.</summary>
public sealed class OnChangeQualityMessage : BaseMessage
{
    public ChangeQualitySettings.QualityLevel QualityLevel;

    public override void OnReset() => QualityLevel = ChangeQualitySettings.QualityLevel.Low;
}

/// <summary>The player has picked a frame rate.</summary>
public sealed class OnChangeFPSMessage : BaseMessage
{
    /// <summary>Frames a second; -1 is the platform's default.</summary>
    public int TargetFramerate = -1;

    public override void OnReset() => TargetFramerate = -1;
}
