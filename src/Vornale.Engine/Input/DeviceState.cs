/*
 * Stores control values, marks those that changed this frame and queues them for listeners.
 * BeginFrame clears the marks, Set records changes, and Announce later raises the events, so a
 * caller can finish several related changes before anyone hears of them.
 */
namespace Vornale.Engine.Input;

/// <summary>The value of every control in the current frame.</summary>
internal sealed class DeviceState
{
    /// <summary>
    /// Controls index the arrays by number, so their numbers must run from zero without gaps.
    /// </summary>
    private static readonly int ControlCount = Enum.GetValues<Control>().Length;

    private readonly Vector2[] values = new Vector2[ControlCount];
    private readonly bool[] changedThisFrame = new bool[ControlCount];
    private readonly Queue<Control> unannounced = [];

    public event Action<Control>? ButtonPressed;

    public event Action<Control>? Changed;

    public Vector2 PointerPosition { get; set; }

    public InputDevice LastDevice { get; set; }

    public Vector2 PointerPositionLastFrame { get; private set; }

    public Vector2 this[Control control] => values[(int)control];

    public bool IsDown(Control button) => this[button].X > 0f;

    public bool HasChanged(Control control) => changedThisFrame[(int)control];

    public void BeginFrame()
    {
        Array.Clear(changedThisFrame);
        PointerPositionLastFrame = PointerPosition;
        for (var control = Control.None; (int)control < ControlCount; control++)
        {
            // Goes through Set, so a wheel turned last frame counts as changed in this one, and
            // its return to zero is announced.
            if (control.IsDelta)
                Set(control, Vector2.Zero);
        }
    }

    public void Set(Control button, bool isDown) => Set(button, isDown ? Vector2.UnitX : Vector2.Zero);

    public void Add(Control delta, Vector2 amount) => Set(delta, this[delta] + amount);

    public void Set(Control control, Vector2 value)
    {
        // Setting the same value leaves no mark and tells nobody.
        if (this[control] == value)
            return;

        values[(int)control] = value;
        changedThisFrame[(int)control] = true;
        unannounced.Enqueue(control);
    }

    /// <summary>Tells listeners what changed. Apart from setting, so that they never see half of an event.</summary>
    public void Announce()
    {
        // A control set twice is queued twice, and both notices read its latest value. Changes
        // made by listeners join the queue and go out in this same loop.
        while (unannounced.TryDequeue(out var control))
        {
            try
            {
                Changed?.Invoke(control);
                if (control.IsButton && IsDown(control))
                    ButtonPressed?.Invoke(control);
            }
            catch (Exception exception)
            {
                // Caught for each control, so that one failing listener does not hold back the
                // controls still queued.
                Log.Exception(exception);
            }
        }
    }
}
