using System.Globalization;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Localization;
using Vornale.GameEvents;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.MissionSystem.Tasks;

/// <summary>
/// A job in the world, most often beside someone. Its unlocker makes it available, its requirements make it ready, and
/// the player finishes it. Only the live path raises the unlock and finish events: a restore sets the flags quietly.
/// </summary>
public abstract class WorldTask : Component, IUnlockable
{
    [Authored]
    private TriggerEventSender? triggerPlayerInRange;

    /// <summary>Switched on only while the task can be worked on.</summary>
    [Authored]
    private List<SceneObject> internalTriggers = [];

    [Authored]
    private SceneObject? unlocker;

    [Authored]
    private LocalizedString buttonLocalizedText;

    [Authored]
    private Vector3 npcFollowOffset;

    private bool isUnlocked;
    private bool isReadyToFinish;
    private bool isTaskFinished;
    private bool isRestoredAsUnlocked;
    private IDisposable? buttonTextBinding;
    private Transform? followedTransform;

    [GameEvent]
    public event Action<TaskState>? OnTaskStateChanged;

    /// <summary>Raised once, when the player finishes it.</summary>
    [GameEvent]
    public event Action? OnTaskFinished;

    public event Action? OnTaskUnlocked;

    public event Action? OnTaskLocked;

    /// <summary>Raised when the save has been applied.</summary>
    public event Action? OnTaskRestoredSaveState;

    /// <summary>Each text that the button should show.</summary>
    public event Action<string>? OnButtonTextChanged;

    /// <summary>How far a task has come.</summary>
    public enum TaskState
    {
        Locked,
        Unlocked,
        ReadyToFinish,
        Finished,
    }

    public TaskState State { get; private set; }

    public bool IsTaskFinished => isTaskFinished;

    public bool IsReadyToFinish => isReadyToFinish;

    public bool IsTaskUnlocked => isUnlocked;

    public bool IsUnlocked => isUnlocked;

    public TriggerEventSender? TriggerPlayerInRange => triggerPlayerInRange;

    public ITaskRequestModifier? TaskModifier { get; private set; }

    public SceneObject? Unlocker => unlocker;

    /// <summary>How the person's request and the task's panel name this task between them.</summary>
    public string InstanceTaskId => InstanceId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the player can work on it now.</summary>
    public bool IsWorkable => State is TaskState.Unlocked or TaskState.ReadyToFinish;

    public virtual void InternalUnlock()
    {
        if (isUnlocked)
            return;

        isUnlocked = true;
        OnTaskUnlocked?.Invoke();
        RefreshState();
    }

    /// <summary>Refused once the save has said that the task is available.</summary>
    public virtual void InternalLock()
    {
        if (!isUnlocked || isRestoredAsUnlocked)
            return;

        isUnlocked = false;
        OnTaskLocked?.Invoke();
        RefreshState();
    }

    [GameFunction]
    public void RequestFinish()
    {
        if (State != TaskState.ReadyToFinish || !isUnlocked || isTaskFinished)
            return;

        isTaskFinished = true;
        RefreshState();
        OnTaskFinished?.Invoke();
    }

    public void MarkReadyToFinish()
    {
        isReadyToFinish = true;
        RefreshState();
    }

    public void RefreshInternalTriggers()
    {
        var on =
            IsWorkable && (TaskModifier is not { IsEnabled: true } modifier || modifier.ShouldEnableInternalTriggers());
        foreach (var trigger in internalTriggers.Where(trigger => trigger.IsAlive))
            trigger.SetActive(on);
    }

    public void SetButtonLocalizedText(LocalizedString text)
    {
        buttonTextBinding?.Dispose();
        buttonTextBinding = null;
        buttonLocalizedText = text;
        BindButtonText();
    }

    /// <summary>Applies the save without first-time effects. Neither flag is ever cleared by it.</summary>
    public void RestoreState(bool wasFinished, bool wasAvailable)
    {
        if (wasAvailable)
            (isUnlocked, isRestoredAsUnlocked) = (true, true);
        if (wasFinished && !isTaskFinished)
            (isReadyToFinish, isTaskFinished) = (true, true);
        OnTaskRestoredSaveState?.Invoke();
        RefreshState();
    }

    /// <summary>For developers: does what the task asks, and finishes it.</summary>
    public abstract void CompleteThroughSimulation();

    [GameFunction]
    public void DebugUnlock() => InternalUnlock();

    [GameFunction]
    public void DebugLock() => InternalLock();

    protected override void WhenStarted()
    {
        TaskModifier = GetComponent<ITaskRequestModifier>();
        RefreshState();
        BindButtonText();
    }

    protected override void EachLateFrame()
    {
        if (TaskModifier is not { IsEnabled: true } modifier)
            return;

        if (!followedTransform.IsAlive)
            followedTransform = modifier.GetFollowedTransform();
        if (followedTransform.IsAlive)
            Transform.Position = followedTransform.Position + npcFollowOffset;
    }

    protected override void WhenDestroyed()
    {
        buttonTextBinding?.Dispose();
        buttonTextBinding = null;
    }

    private void BindButtonText()
    {
        if (buttonTextBinding is null && !buttonLocalizedText.IsEmpty)
            buttonTextBinding = buttonLocalizedText.Bind(text => OnButtonTextChanged?.Invoke(text));
    }

    private void RefreshState()
    {
        var state =
            isTaskFinished ? TaskState.Finished
            : !isUnlocked ? TaskState.Locked
            : isReadyToFinish ? TaskState.ReadyToFinish
            : TaskState.Unlocked;
        if (state != State)
        {
            State = state;
            OnTaskStateChanged?.Invoke(state);
        }
        RefreshInternalTriggers();
    }
}
