using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>
/// A clip that announces its start and its end. The start waits for the bus's frame step; the end goes at once, unless
/// the start still waits, since no listener may hear a clip end before it began.
/// </summary>
public abstract class MessageClipBehaviour<TStart, TEnd> : StartEndBaseClipBehaviour
    where TStart : BaseMessage, new()
    where TEnd : BaseMessage, new()
{
    [Authored]
    public TStart StartParams { get; private set; } = new();

    [Authored]
    public TEnd EndParams { get; private set; } = new();

    protected override void OnStart() => Messages.PublishAsync<TStart>(FillStart);

    protected override void OnEnd()
    {
        if (Messages.IsWaiting<TStart>())
            Messages.PublishAsync<TEnd>(FillEnd);
        else
            Messages.Publish<TEnd>(FillEnd);
    }

    protected virtual void FillStart(TStart message) { }

    protected virtual void FillEnd(TEnd message) { }
}
