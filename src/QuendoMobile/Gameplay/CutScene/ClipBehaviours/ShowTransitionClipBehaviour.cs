namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Fades the transition overlay in at the clip's start and out at its end, as long and as wide as authored.</summary>
public sealed class ShowTransitionClipBehaviour
    : MessageClipBehaviour<OnShowTransitionScreenAnimation, OnHideTransitionScreenAnimation>
{
    protected override void FillStart(OnShowTransitionScreenAnimation message) =>
        (message.AnimationDuration, message.HidePlayer) = (StartParams.AnimationDuration, StartParams.HidePlayer);

    protected override void FillEnd(OnHideTransitionScreenAnimation message) =>
        (message.AnimationDuration, message.HidePlayer) = (EndParams.AnimationDuration, EndParams.HidePlayer);
}
