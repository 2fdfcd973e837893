/*
 * Plants by publishing one message, sent by the clip's behaviour during playback and by
 * DoWithoutPlaying when the cutscenes are switched off.
 */
using QuendoMobile.Gameplay.Cameras;
using QuendoMobile.Gameplay.CutScene.ClipBehaviours;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that plants the current sprout.</summary>
public sealed class PlantSproutGameEventClipAsset : TemplateClipAsset<PlantSproutGameEventClipBehaviour>, ILastingClip
{
    public bool IsLasting => true;

    public void DoWithoutPlaying() => Messages.Publish<OnSproutGameEventRaisedMessage>();
}
