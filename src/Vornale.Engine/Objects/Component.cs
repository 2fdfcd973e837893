using Vornale.Engine.Physics;

namespace Vornale.Engine.Objects;

/// <summary>A piece of behaviour on a scene object. It overrides the steps it needs.</summary>
public abstract class Component : SceneNode
{
    internal static readonly (Steps Step, string Method)[] StepMethods =
    [
        (Steps.Start, nameof(WhenStarted)),
        (Steps.Frame, nameof(EachFrame)),
        (Steps.LateFrame, nameof(EachLateFrame)),
        (Steps.Physics, nameof(EachPhysicsStep)),
        (Steps.TriggerStay, nameof(WhileInTrigger)),
    ];

    private bool enabled = true;
    private bool isCreated;
    private bool isEnding;
    private List<Routine>? routines;
    private List<(Action Undo, bool OnDisable)>? cleanUps;

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The name of the component's object.</summary>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own switch. A disabled component is still created, but takes no other step.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    public bool IsActiveAndEnabled => enabled && !isEnding && SceneObject.IsActiveInHierarchy;

    /// <summary>True between the enable step and the disable step.</summary>
    internal bool IsRunning { get; private set; }

    internal ComponentTraits Traits => field ??= ComponentTraits.Of(GetType());

    /// <summary>Counts up in the order in which components started; 0 before this one has.</summary>
    internal int StartNumber { get; set; }

    /// <summary>The step lists that hold this component now.</summary>
    internal Steps ListedFor { get; set; }

    private protected override SceneObject Owner => SceneObject;

    /// <summary>
    /// Runs the first step at once and the rest on the main loop, until the routine ends or is stopped, or this
    /// component is disabled, deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (isEnding || !SceneObject.IsActiveInHierarchy)
        {
            Log.Error("A routine cannot start on an inactive object.", this);
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(old => !old.IsRunning);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    /// <summary>Calls <paramref name="undo"/> after the next disable step: for what the enable step took up.</summary>
    public void UndoWhenDisabled(Action undo) => (cleanUps ??= []).Add((undo, true));

    /// <summary>Calls <paramref name="undo"/> after the destroy step.</summary>
    public void UndoWhenDestroyed(Action undo) => (cleanUps ??= []).Add((undo, false));

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Path}";

    /// <summary>Once, when the object is first active. Its whole template exists and has its authored values.</summary>
    protected virtual void WhenCreated() { }

    /// <summary>Each time it becomes active and enabled, after everything activated with it has been created.</summary>
    protected virtual void WhenEnabled() { }

    /// <summary>Once, before its first frame step: by <see cref="StartOrderAttribute"/>, then in hierarchy order.</summary>
    protected virtual void WhenStarted() { }

    protected virtual void EachFrame() { }

    /// <summary>After every frame step, routine, tween, agent and animator has had its turn.</summary>
    protected virtual void EachLateFrame() { }

    protected virtual void EachPhysicsStep() { }

    /// <summary>
    /// A collider of this object has begun to overlap <paramref name="other"/>, and one of the two is a trigger. The
    /// trigger steps also reach a disabled component, so that it can sleep until something comes.
    /// </summary>
    protected virtual void WhenTriggerEntered(Collider other) { }

    /// <summary>In every later physics step of the overlap.</summary>
    protected virtual void WhileInTrigger(Collider other) { }

    /// <summary>The two have moved apart. It is not called when either was disabled or destroyed.</summary>
    protected virtual void WhenTriggerExited(Collider other) { }

    /// <summary>A child has come, gone or changed its place. It is told mid-move: note the fact and look later.</summary>
    protected virtual void WhenChildrenChanged() { }

    protected virtual void WhenDisabled() { }

    /// <summary>Only if it was created. The rest of the tree being destroyed is still usable.</summary>
    protected virtual void WhenDestroyed() { }

    /// <summary>The window has lost or regained the player's attention.</summary>
    protected virtual void WhenPauseChanged(bool isPaused) { }

    /// <summary>The game is about to end; nothing has been torn down yet.</summary>
    protected virtual void WhenQuitting() { }

    internal void CreateIfDue()
    {
        if (isCreated || isEnding || !SceneObject.IsActiveInHierarchy)
            return;

        isCreated = true;
        Guard(static self => self.WhenCreated());
    }

    internal void RefreshRunning()
    {
        if (!isCreated)
            return;

        if (!SceneObject.IsActiveInHierarchy)
            StopAllRoutines();
        if (IsActiveAndEnabled == IsRunning)
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Lifecycle.Current.Enlist(this);
            Guard(static self => self.WhenEnabled());
        }
        else
        {
            StopAllRoutines();
            Guard(static self => self.WhenDisabled());
            CleanUp(onlyForDisable: true);
        }
    }

    internal void Run(Steps step)
    {
        try
        {
            switch (step)
            {
                case Steps.Start:
                    WhenStarted();
                    break;
                case Steps.Frame:
                    EachFrame();
                    break;
                case Steps.LateFrame:
                    EachLateFrame();
                    break;
                case Steps.Physics:
                    EachPhysicsStep();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    internal void NotifyContact(ContactPhase phase, Collider other)
    {
        if (!isCreated || isEnding)
            return;

        try
        {
            if (phase == ContactPhase.Enter)
                WhenTriggerEntered(other);
            else if (phase == ContactPhase.Stay)
                WhileInTrigger(other);
            else
                WhenTriggerExited(other);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    internal void NotifyChildrenChanged() => Guard(static self => self.WhenChildrenChanged());

    internal void NotifyPause(bool isPaused) => Guard(self => self.WhenPauseChanged(isPaused));

    internal void NotifyQuit() => Guard(static self => self.WhenQuitting());

    internal override void DestroyNow()
    {
        if (isEnding)
            return;

        RunDestroyStep();
        SceneObject.Detach(this);
        MarkDestroyed();
    }

    internal void RunDestroyStep()
    {
        if (isEnding)
            return;

        isEnding = true;
        RefreshRunning();
        StopAllRoutines();
        if (isCreated)
            Guard(static self => self.WhenDestroyed());
        CleanUp(onlyForDisable: false);
    }

    internal void MarkDestroyed() => IsDestroyed = isEnding = true;

    private void CleanUp(bool onlyForDisable)
    {
        if (cleanUps is null)
            return;

        var due = cleanUps.FindAll(IsDue);
        cleanUps.RemoveAll(IsDue);
        foreach (var (undo, _) in due)
            Guard(_ => undo());

        bool IsDue((Action, bool OnDisable) entry) => entry.OnDisable || !onlyForDisable;
    }

    private void Guard(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}
