using Vornale.Engine.Tweening;
using Vornale.Services;

namespace QuendoMobile.Core.Cameras;

/// <summary>How targets fade in and out of the group that the follow cameras frame.</summary>
public sealed class CameraServiceSettings : BaseServiceSettings
{
    [Authored]
    public float AddTargetDuration { get; init; } = 0.5f;

    [Authored]
    public Ease AddTargetEase { get; init; } = Ease.CubicIn;

    [Authored]
    public float RemoveTargetDuration { get; init; } = 0.5f;

    [Authored]
    public Ease RemoveTargetEase { get; init; } = Ease.CubicIn;
}
