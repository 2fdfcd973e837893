/*
 * Turns one emitter on and off by the player's current area and by cutscenes. The handlers lead to
 * FollowArea, which reads the area from the streaming service, and to SetPlaying, which touches
 * the emitter only on a change. Nothing plays before the first SceneLoadCompletedMessage, which
 * sets canPlay and adds the area listeners.
 */
using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.Audio;
using Vornale.LevelSystem;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Plays a tune or an ambience while the player is in one of its areas, from the first finished load on.</summary>
public sealed class SoundPlayByArea : Component
{
    [Authored]
    private AreaIdList areaIdList = null!;

    [Authored]
    private SoundEmitter soundEmitter = null!;

    [Authored]
    private bool stopOnCutScene;

    private bool isPlaying;
    private bool isCutScene;
    private bool canPlay;

    protected override void WhenStarted()
    {
        this.Listen<OnAnyStartCutSceneMessage>(OnCutSceneStarted);
        this.Listen<OnAnyStopCutSceneMessages>(OnCutSceneStopped);
        this.Listen<SceneLoadCompletedMessage>(OnScenesLoaded);
    }

    private void OnScenesLoaded()
    {
        // Later loads come through here too, but the listeners are added only once.
        if (!canPlay)
        {
            canPlay = true;
            this.Listen<OnPlayerAreaChangedMessage>(OnAreaMayHaveChanged);
            this.Listen<OnSceneStreamingServiceInitializedMessage>(OnAreaMayHaveChanged);
            this.Listen<OnHideTransitionScreenAnimation>(OnAreaMayHaveChanged);
        }

        // Any cutscene puts this check off, even with stopOnCutScene unset; OnCutSceneStopped
        // makes up for it.
        if (!isCutScene)
            FollowArea();
    }

    private void OnAreaMayHaveChanged()
    {
        // Keeps an area change from bringing the sound back during a cutscene that silenced it.
        if (!(isCutScene && stopOnCutScene))
            FollowArea();
    }

    private void OnCutSceneStarted()
    {
        isCutScene = true;
        if (stopOnCutScene)
            SetPlaying(false);
    }

    private void OnCutSceneStopped()
    {
        isCutScene = false;
        FollowArea();
    }

    private void FollowArea()
    {
        // With no current area, the sound is left as it is, playing or not.
        if (SceneStreamingService.Instance?.CurrentArea is { } area)
            SetPlaying(canPlay && area.AreaId is { } id && areaIdList.Areas.Contains(id));
    }

    private void SetPlaying(bool shouldPlay)
    {
        // Going from one listed area to another asks for true twice, and returning here keeps the
        // tune from starting over.
        if (isPlaying == shouldPlay)
            return;

        isPlaying = shouldPlay;
        if (shouldPlay)
            soundEmitter.Play();
        else
            soundEmitter.Stop();
    }
}
