using QuendoMobile.Gameplay.CutScene.ClipAssets;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Sequencing;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// Plays its cutscene on the director beside it when the action queue gives it a turn, and ends the turn when the
/// director stops, so that cutscenes, dialogues and queued screens never overlap.
/// </summary>
public abstract class CutSceneByMessageBase<T> : CutSceneByMessageBase, ICheckable
    where T : CutSceneMessage, new()
{
    public const string DEFAULT_ACTION_ID_PREFIX = "CutScene_";

    [Authored]
    protected SequenceAsset? cutScene;

    protected Director? director;

    private Turn turn;

    private enum Turn
    {
        None,
        Queued,
        Playing,
    }

    public SequenceAsset? CutScene => cutScene;

    public Director? Director => director;

    /// <summary>The id of this player's turns on the action queue.</summary>
    protected virtual string ActionId => DEFAULT_ACTION_ID_PREFIX + cutScene?.Name;

    /// <summary>
    /// Asks for the cutscene's turn, unless it is blocked. A cutscene that is switched off takes its turn too, to do the
    /// work of its lasting clips.
    /// </summary>
    public override void Play()
    {
        if (isBlocked || cutScene is null)
            return;
        Queue(0);
        RaiseStart();
    }

    [GameFunction("Holds the cutscene where it is.")]
    public void Pause()
    {
        if (director is { IsPlaying: true })
            director.Pause();
    }

    [GameFunction("Lets a held cutscene go on.")]
    public void Resume()
    {
        if (director is { IsPaused: true })
            director.Resume();
    }

    public virtual void Check(CheckReport report)
    {
        if (cutScene is null)
            report.Error("there is no cutScene to play");
        if (SceneObject.GetComponent<Director>() is null)
            report.Error("there is no Director beside it to play the cutscene");
    }

    protected override void WhenCreated() => director = SceneObject.GetComponent<Director>();

    protected override void WhenStarted()
    {
        if (cutScene is null)
        {
            VorDebug.LogError($"[{GetType().Name}] {SceneObject.Name} has no cutscene to play.", this);
            return;
        }
        if (!director.IsAlive)
            VorDebug.LogError($"[{GetType().Name}] {SceneObject.Name} has no director; its turns pass.", this);

        Messages.Subscribe<T>((Action<T>)Play, ActionId);
        if (director.IsAlive)
            director.Stopped += Stop;
    }

    protected override void WhenDestroyed()
    {
        // A player that goes away must not keep the queue, the player or the HUD.
        if (turn == Turn.Queued && cutScene is not null)
            Messages.WithdrawFromActionQueue<T>(ActionId);
        if (turn == Turn.Playing && director is { State: not DirectorState.Stopped })
            director.Stop();
        if (turn == Turn.Playing)
        {
            Messages.Publish<UnLockPlayerMessage>();
            Messages.Publish<ShowUICutSceneMessage>();
            PassTurn(ActionId);
        }

        Messages.Unsubscribe<T>((Action<T>)Play);
        if (director.IsAlive)
            director.Stopped -= Stop;
    }

    /// <summary>Puts the cutscene on the default channel; its turn comes through <see cref="Play(T)"/>.</summary>
    protected void Queue(int priority, Action<T>? fill = null) => Queue<T>(priority, fill);

    /// <summary>Puts the cutscene on the default channel as a turn of a message class of its own.</summary>
    protected void Queue<TMessage>(int priority, Action<TMessage>? fill = null)
        where TMessage : T, new()
    {
        if (turn == Turn.None)
            turn = Turn.Queued;
        var (asset, id) = (cutScene, ActionId);
        Messages.PublishOnActionQueue<TMessage>(
            message =>
            {
                message.CutScene = asset;
                message.ActionId = id;
                fill?.Invoke(message);
            },
            priority
        );
    }

    /// <summary>The turn: plays when it can, else passes at once.</summary>
    protected virtual void Play(T message)
    {
        if (message.CutScene != cutScene)
            return;

        if (CanPlay && director.IsAlive)
        {
            turn = Turn.Playing;
            Messages.Publish<OnAnyStartCutSceneMessage>();
            isBlocked = true;
            director.Play(message.CutScene!);
            RaiseStarted();
            OnPlay(message);
        }
        else if (IsCheatDisabled && LastingClips(message.CutScene!) is [_, ..] lasting)
        {
            turn = Turn.Playing;
            StartRoutine(DoLastingWork(lasting, message.ActionId));
        }
        else
        {
            PassTurn(message.ActionId);
            OnStop();
        }
    }

    /// <summary>Starts the director on an asset while this player holds the turn, outside the common rules.</summary>
    protected void PlayOnDirector(SequenceAsset asset)
    {
        turn = Turn.Playing;
        Messages.Publish<OnAnyStartCutSceneMessage>();
        director!.Play(asset);
    }

    protected void PassTurn(string actionId)
    {
        turn = Turn.None;
        Messages.PublishNextElementOnActionQueue<T>(actionId);
    }

    /// <summary>The director has stopped, or the turn is given up without playing.</summary>
    protected virtual void Stop(Director stopped)
    {
        if (director.IsAlive && stopped == director)
            Finish();
    }

    /// <summary>Ends the turn as a stop of the director would, also when nothing played.</summary>
    protected void Finish()
    {
        isBlocked = false;
        RaiseStopped();
        Messages.Publish<OnAnyStopCutSceneMessages>();
        PassTurn(ActionId);
        OnStop();
    }

    private static List<TimedClip> LastingClips(SequenceAsset asset) =>
        [
            .. asset
                .Tracks.SelectMany(track => track.Clips)
                .Where(clip => clip.Clip is ILastingClip { IsLasting: true })
                .OrderBy(clip => clip.Start),
        ];

    /// <summary>
    /// Holds the turn while the work of the clips that change the world is done at their times, as the cutscene would
    /// have done it: what they act on may be chosen in the moment after the cutscene was asked for.
    /// </summary>
    private IEnumerator<Wait> DoLastingWork(List<TimedClip> lasting, string actionId)
    {
        var now = 0.0;
        foreach (var clip in lasting)
        {
            yield return Wait.Seconds((float)(clip.Start - now));
            now = clip.Start;
            ((ILastingClip)clip.Clip).DoWithoutPlaying();
        }
        PassTurn(actionId);
        OnStop();
    }

    protected virtual void OnPlay(T message) { }

    protected virtual void OnStop() { }
}
