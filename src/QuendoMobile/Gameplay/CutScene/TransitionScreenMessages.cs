using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Asks for an animation of the transition screen.</summary>
public abstract class AnimationMessage : BaseMessage
{
    [Authored]
    public float AnimationDuration { get; set; } = 1f;

    [Authored]
    public bool HidePlayer { get; set; }

    public override void OnReset() => (AnimationDuration, HidePlayer) = (1f, false);
}

/// <summary>The transition screen is to cover the world.</summary>
public sealed class OnShowTransitionScreenAnimation : AnimationMessage;

/// <summary>The transition screen is to uncover the world again.</summary>
public sealed class OnHideTransitionScreenAnimation : AnimationMessage;
