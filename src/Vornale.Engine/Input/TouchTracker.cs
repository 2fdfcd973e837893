/*
 * Turns touch events into a list with one entry per finger and mirrors one followed finger into
 * the device state. BeginFrame has to run before a frame's events reach Apply: it drops the
 * fingers that were lifted and sets the others to Resting, so another phase means that something
 * happened since. CancelAll sends its cancellations through Apply too, so the controls hear of
 * them.
 */
namespace Vornale.Engine.Input;

/// <summary>Keeps the list of fingers, and drives the touch controls and the pointer from the first of them.</summary>
internal sealed class TouchTracker
{
    private readonly DeviceState devices = PerBoot.Get<DeviceState>();
    private long? firstFinger;

    public List<Touch> Touches { get; } = [];

    public bool FirstFingerWasCanceled { get; private set; }

    public void BeginFrame()
    {
        Touches.RemoveAll(static touch => touch.IsLifted);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Resting };
    }

    public bool HasLandedOrLifted(long finger) =>
        IndexOf(finger) is >= 0 and var index && Touches[index].Phase is not (TouchPhase.Moved or TouchPhase.Resting);

    public void Apply(Touch touch)
    {
        var index = IndexOf(touch.Finger);
        if (index >= 0)
            Touches[index] = touch;
        else if (touch.Phase == TouchPhase.Began)
            Touches.Add(touch);
        else
            return;

        // Only a finger that begins while none is followed becomes the followed one. With A and B
        // down, lifting A leaves B unfollowed until it lands again.
        if (touch.Phase == TouchPhase.Began)
            firstFinger ??= touch.Finger;
        if (touch.Finger == firstFinger)
            FollowFirstFinger(touch);
    }

    public void CancelAll()
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (!Touches[i].IsLifted)
                Apply(Touches[i] with { Phase = TouchPhase.Canceled });
        }
    }

    private void FollowFirstFinger(Touch touch)
    {
        // The delta is taken from the stored position, so it must come before that is overwritten
        // below.
        if (touch.Phase == TouchPhase.Moved)
            devices.Add(Control.TouchDelta, touch.Position - devices[Control.TouchPosition]);

        devices.PointerPosition = touch.Position;
        devices.Set(Control.TouchPosition, touch.Position);
        devices.Set(Control.TouchContact, !touch.IsLifted);
        FirstFingerWasCanceled = touch.Phase == TouchPhase.Canceled;
        if (touch.IsLifted)
            firstFinger = null;
    }

    private int IndexOf(long finger)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Finger == finger)
                return i;
        }

        return -1;
    }
}
