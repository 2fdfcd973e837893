/*
 * Execute restarts the object's tween animations and Undo rewinds them. The trigger is either this
 * component's own enabling and disabling or the execute and undo events of another command, never
 * both. The animations are collected once, on creation.
 */
using Vornale.Engine.Tweening;
using Vornale.Utils.Commands;

namespace QuendoMobile.UI.Common;

/// <summary>Plays the tween animations of its object, each time it is enabled or each time another command executes.</summary>
public sealed class PlayTweenAnimation : CommandBaseComponent
{
    [Authored]
    private bool playByEnable;

    [Authored]
    private CommandBaseComponent? commandToListen;

    [Authored]
    private Vector3 scaleBase = Vector3.One;

    [Authored]
    private bool showLog;

    private List<TweenAnimation> tweenAnimations = [];

    /// <summary>
    /// playByEnable wins over an assigned command: this is then null, and the subscriptions below
    /// are skipped.
    /// </summary>
    private CommandBaseComponent? Followed => playByEnable ? null : commandToListen;

    protected override void WhenCreated()
    {
        tweenAnimations = GetComponents<TweenAnimation>();
        Followed?.OnExecuteEvent += Execute;
        Followed?.OnUndoEvent += Undo;
        Transform.LocalScale = scaleBase;
    }

    protected override void WhenEnabled()
    {
        // The zero delay goes through the tween system instead of executing inside the enabling
        // call, and unscaled time lets it run while the game's time scale is zero.
        if (playByEnable)
            Tweens.After(0f, Execute).WithTarget(this).Unscaled();
    }

    protected override void WhenDisabled()
    {
        if (playByEnable)
            Undo();
    }

    protected override void WhenDestroyed()
    {
        Followed?.OnExecuteEvent -= Execute;
        Followed?.OnUndoEvent -= Undo;
    }

    protected override void OnExecute()
    {
        // An inactive object is skipped, with a warning only if showLog is set; Undo has no such
        // check.
        if (SceneObject.IsActiveInHierarchy)
            tweenAnimations.ForEach(static animation => animation.Restart());
        else if (showLog)
            Log.Warning($"[{nameof(PlayTweenAnimation)}] Cannot execute because its scene object is inactive.", this);
    }

    protected override void OnUndo() => tweenAnimations.ForEach(static animation => animation.Rewind());
}
