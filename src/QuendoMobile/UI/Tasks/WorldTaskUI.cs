/*
 * Shows, hides and positions the panel of one world task, and passes clicks on its finish button
 * to that task. Two sources drive the visibility: changes of the task's state, and show and hide
 * messages that carry the task's id. A show message takes control from the state until a hide
 * message gives it back, and both sources end in SetUIVisibility, which either jumps or tweens the
 * scale. WhenCreated has to run first, because it stores the full scale and the id that later
 * steps rely on.
 */
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Npcs;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Tasks;

/// <summary>
/// The panel of a task, over the person who asks for it. It pops in while the task can be worked on and the person's
/// balloon is on it, and offers a finish button once the task is ready.
/// </summary>
public class WorldTaskUI : Component
{
    [Authored]
    private WorldTask worldTask = null!;

    [Authored]
    private Canvas? uiCanvas;

    [Authored]
    private Button? finishTaskButton;

    [Authored]
    private float animationDuration = 0.3f;

    [Authored]
    private Ease popupEase = Ease.BackOut;

    [Authored]
    private Ease popdownEase = Ease.BackIn;

    /// <summary>
    /// Chooses between uiOffset and no offset at all; the distance the panel starts with is not
    /// measured.
    /// </summary>
    [Authored]
    private bool maintainOffsetFromNpc = true;

    [Authored]
    private Vector3 uiOffset = new(0f, 4f, 0f);

    private Vector3 originalScale = Vector3.One;
    private string taskId = "";
    private bool hasStarted;
    private bool targetVisible;
    /// <summary>
    /// True from a matching show message to the next matching hide message. Meanwhile state changes
    /// and restored saves leave the panel alone, though the button still follows the state.
    /// </summary>
    private bool isNpcQueueControllingVisibility;
    private TaskInteractionRequester? npcInteractionRequester;
    private Transform? followedNpcTransform;

    public WorldTask WorldTask => worldTask;

    public Button? FinishTaskButton => finishTaskButton;

    public Canvas? UICanvas => uiCanvas;

    /// <summary>The last visibility asked for.</summary>
    public bool IsVisible => targetVisible;

    /// <summary>
    /// Without a canvas nothing is recorded either, so IsVisible stays false.
    /// </summary>
    public void SetUIVisibility(bool visible, bool immediate)
    {
        if (uiCanvas is null)
            return;

        var panel = uiCanvas.Transform;
        if (immediate)
        {
            // This path does not compare with the old target, because a tween towards that same
            // target may still be running and has to be cut short.
            targetVisible = visible;
            Tweens.Kill(panel);
            uiCanvas.Enabled = visible;
            panel.LocalScale = visible ? originalScale : Vector3.Zero;
            return;
        }
        // A repeated request lets the running tween go on instead of restarting the pop from zero.
        if (visible == targetVisible)
            return;

        targetVisible = visible;
        Tweens.Kill(panel);
        if (visible)
        {
            uiCanvas.Enabled = true;
            panel.LocalScale = Vector3.Zero;
            panel.TweenScale(originalScale, animationDuration).WithEase(popupEase);
            return;
        }

        // The default pop-up ease overshoots, so a hide that interrupts it can find the panel
        // above full size. With a full scale of (1, 1, 1), a panel at 1.1 has a squared length of
        // 3.63 against 3 and is set back to 1 before it shrinks.
        if (panel.LocalScale.LengthSquared() > originalScale.LengthSquared())
            panel.LocalScale = originalScale;
        // The canvas is switched off only when the tween completes; done earlier, the shrinking
        // would not be seen.
        panel
            .TweenScale(Vector3.Zero, animationDuration)
            .WithEase(popdownEase)
            .OnCompleted(() => uiCanvas.Enabled = false);
    }

    public void HideUIImmediate() => SetUIVisibility(false, immediate: true);

    public virtual void UpdateTaskStateUI(WorldTask.TaskState state)
    {
        UpdateButtonVisibility(state);
        if (!isNpcQueueControllingVisibility)
            SetUIVisibility(
                WantsToShow(state is WorldTask.TaskState.Unlocked or WorldTask.TaskState.ReadyToFinish),
                false
            );
    }

    public virtual void UpdateButtonVisibility(WorldTask.TaskState state)
    {
        if (finishTaskButton is null)
            return;

        finishTaskButton.SceneObject.SetActive(state == WorldTask.TaskState.ReadyToFinish);
        finishTaskButton.Interactable = state == WorldTask.TaskState.ReadyToFinish;
    }

    public virtual void OnFinishTaskButtonClicked()
    {
        worldTask.RequestFinish();
        SetUIVisibility(false, immediate: false);
        Messages.Publish<OnClickOnWorldTaskUIFinishButtonMessage>();
    }

    protected override void WhenCreated()
    {
        if (uiCanvas is not null)
            originalScale = uiCanvas.Transform.LocalScale;
        if (finishTaskButton is not null)
            finishTaskButton.Clicked += OnFinishTaskButtonClicked;
        taskId = worldTask.InstanceTaskId;
        worldTask.OnTaskRestoredSaveState += OnTaskRestored;
        npcInteractionRequester = worldTask.GetComponent<TaskInteractionRequester>();
    }

    protected override void WhenEnabled()
    {
        worldTask.OnTaskStateChanged += UpdateTaskStateUI;
        // The first enable comes before WhenStarted, which subscribes by itself; subscribing here
        // too would register the handlers twice. Later enables have no start to follow, so they do
        // it here.
        if (hasStarted)
            Subscribe();
    }

    protected override void WhenDisabled()
    {
        worldTask.OnTaskStateChanged -= UpdateTaskStateUI;
        Unsubscribe();
    }

    protected override void WhenStarted()
    {
        UpdateTaskStateUI(worldTask.State);
        // Settles at once any tween that the state update has just begun, so the panel does not
        // pop in at the start.
        SetUIVisibility(WantsToShow(worldTask.IsUnlocked && !worldTask.IsTaskFinished), immediate: true);
        Subscribe();
        hasStarted = true;
    }

    protected override void WhenDestroyed()
    {
        if (uiCanvas is not null)
            Tweens.Kill(uiCanvas.Transform);
        if (finishTaskButton is not null)
            finishTaskButton.Clicked -= OnFinishTaskButtonClicked;
        worldTask.OnTaskRestoredSaveState -= OnTaskRestored;
    }

    protected override void EachLateFrame()
    {
        // Without an enabled requester that names an NPC, the panel stays where it is.
        if (npcInteractionRequester is not { Enabled: true, NpcUniqueId: { Id: not "" } npc })
            return;

        // The lookup is repeated each frame until it finds a living transform, and again once that
        // one is gone.
        if (!followedNpcTransform.IsAlive)
            followedNpcTransform = NpcService.GetNpcTransform(npc);
        if (followedNpcTransform.IsAlive)
            Transform.Position = followedNpcTransform.Position + (maintainOffsetFromNpc ? uiOffset : Vector3.Zero);
    }

    /// <summary>Whether the panel should show, given whether the task alone would show it.</summary>
    private bool WantsToShow(bool byTask) =>
        byTask && (worldTask.TaskModifier is not { IsEnabled: true } modifier || modifier.ShouldShowTaskUI());

    private void Subscribe()
    {
        Messages.Subscribe<ShowTaskUIMessage>(OnShowTaskUI);
        Messages.Subscribe<HideTaskUIMessage>(OnHideTaskUI);
    }

    private void Unsubscribe()
    {
        Messages.Unsubscribe<ShowTaskUIMessage>(OnShowTaskUI);
        Messages.Unsubscribe<HideTaskUIMessage>(OnHideTaskUI);
    }

    private void OnShowTaskUI(ShowTaskUIMessage message)
    {
        if (message.TaskId != taskId || worldTask.IsTaskFinished)
            return;

        isNpcQueueControllingVisibility = true;
        SetUIVisibility(true, immediate: false);
    }

    private void OnHideTaskUI(HideTaskUIMessage message)
    {
        if (message.TaskId != taskId)
            return;

        // Control goes back to the task's state, but the panel hides now whatever that state is; a
        // later state change, restore or show message brings it back.
        isNpcQueueControllingVisibility = false;
        SetUIVisibility(false, immediate: false);
    }

    private void OnTaskRestored()
    {
        if (!isNpcQueueControllingVisibility)
            SetUIVisibility(WantsToShow(worldTask.IsUnlocked && !worldTask.IsTaskFinished), immediate: true);
    }
}
