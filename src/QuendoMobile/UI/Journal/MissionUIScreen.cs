/*
 * Keeps one block per story and decides which is open. Show builds the blocks the first time and
 * refreshes them later, then folds them all and opens the followed story at once. After that,
 * header clicks and story messages lead to PlayStoryBlockTransition, which closes one block,
 * waits, and opens another while scrolling is locked. The order of storyBlocks is also the order
 * on screen, with active stories before completed ones.
 */
using QuendoMobile.Gameplay.MissionSystem;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.Journal;

/// <summary>
/// The journal: a block for each active story, then for each finished one. One block is open at a time, and opening an
/// active story follows it.
/// </summary>
public sealed class MissionUIScreen : UIScreen
{
    /// <summary>
    /// How long a transition waits for the closing block. The block animates with its own authored
    /// collapseDuration, which has the same default but is set separately, so a change to one calls
    /// for a look at the other.
    /// </summary>
    private const float CollapseDuration = 0.25f;
    private const float ExpandDelay = 0.15f;

    [Authored]
    private Transform storyBlockContainer = null!;

    [Authored]
    private ObjectTemplate storyBlockTemplate = null!;

    [Authored]
    private ScrollView? scrollRect;

    private readonly List<MissionStoryBlockUI> storyBlocks = [];
    private Sequence? activeSequence;
    /// <summary>
    /// The active story last chosen by a click or by following. A completed story can be open
    /// without being selected.
    /// </summary>
    private MissionStoryBlockUI? selectedBlock;
    private bool isInitialized;

    public bool IsShowing { get; private set; }

    public override void Show()
    {
        // Set before the blocks are refreshed, because their headers read it to decide whether a
        // notification has now been seen.
        IsShowing = true;
        base.Show();

        // A transition that was still under way would open a second block.
        activeSequence?.Kill();
        // A killed transition may already have locked scrolling, and its block would then not
        // report back to unlock it.
        scrollRect?.Enabled = true;
        if (isInitialized)
            RefreshStoryBlocks();
        else
            InitializeStoryBlocks();
        isInitialized = true;

        // Also closes a completed story left open last time, which selectedBlock would not lead
        // to.
        CollapseAllBlocks();
        SelectFollowedStory(immediate: true);

        // The stories above the followed one matter more than its last rows.
        scrollRect?.ScrollToStart();
        if (selectedBlock is not null)
            scrollRect?.Reveal(selectedBlock.Header);
    }

    public override void Hide()
    {
        IsShowing = false;
        base.Hide();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnMissionStoryAddedMessage>(HandleStoryAdded);
        this.Listen<OnMissionStoryCompletedMessage>(HandleStoryCompleted);
        this.Listen<OnMissionStoryFollowedMessage>(HandleStoryFollowed);
        this.Listen<OnMissionUpdatedMessage>(HandleMissionUpdated);
        scrollRect?.ScrollToStart();
    }

    private void InitializeStoryBlocks()
    {
        ClearStoryBlocks();
        if (Missions.Service is not { } missions)
            return;

        // Active stories come first, which sets up the order that CreateStoryBlock later keeps.
        foreach (var state in missions.ActiveStories.Concat(missions.CompletedStories))
            CreateStoryBlock(state, isAnewStory: false);
    }

    private void RefreshStoryBlocks()
    {
        foreach (var block in storyBlocks)
        {
            var id = block.StoryData.Id;
            // A story may have finished since the last refresh, so the completed states are
            // searched when no active one is found. With neither, the block stays as it is.
            if ((Missions.GetActiveStoryStateById(id) ?? Missions.GetCompletedStoryStateById(id)) is { } state)
                block.Refresh(state);
        }
    }

    private void ClearStoryBlocks()
    {
        foreach (var block in storyBlocks)
        {
            // Destruction waits for the frame's end, and until then it would upset the new blocks' places.
            block.Transform.SetParent(null, keepWorldPose: false);
            block.SceneObject.Destroy();
        }
        storyBlocks.Clear();
        selectedBlock = null;
    }

    private void CreateStoryBlock(MissionStoryRuntimeState state, bool isAnewStory)
    {
        var block = storyBlockTemplate.Instantiate<MissionStoryBlockUI>(storyBlockContainer);
        block.Initialize(state.Story, this, state);
        // Set after Initialize, whose header update would clear the flag while the journal is
        // showing. The icon follows at the next Refresh.
        block.HasNotification = isAnewStory;
        block.OnBlockClicked += OnStoryBlockClicked;
        block.OnExpandAnimationComplete += OnBlockAnimationComplete;
        block.OnCollapseAnimationComplete += OnBlockAnimationComplete;
        block.OnHeightChanging += OnStoryBlockHeightChanging;

        // A new active story goes in before the first completed one: with two active blocks and
        // one completed, it takes index 2 and the completed block moves to 3. A completed story,
        // or any story when none is completed, goes to the end.
        var firstCompleted = block.IsCompleted ? -1 : storyBlocks.FindIndex(other => other.IsCompleted);
        Place(block, firstCompleted < 0 ? storyBlocks.Count : firstCompleted);
    }

    /// <summary>
    /// List and screen positions are set together, since insertion relies on their agreeing.
    /// </summary>
    private void Place(MissionStoryBlockUI block, int index)
    {
        storyBlocks.Insert(index, block);
        block.Transform.SiblingIndex = index;
    }

    private void CollapseAllBlocks()
    {
        foreach (var block in storyBlocks)
            block.Collapse(immediate: true);
    }

    private void SelectFollowedStory(bool immediate)
    {
        // When the followed story has no block or is already completed, the selection and the open
        // blocks are left alone.
        if (FindBlockByStoryId(Missions.Service?.FollowedStory?.Id) is not { IsCompleted: false } block)
            return;

        // Kept before the selection changes, as this is the block the transition has to close.
        var previous = selectedBlock;
        selectedBlock = block;
        if (immediate)
            block.Expand(immediate: true);
        else
            PlayStoryBlockTransition(previous, block);
    }

    private void PlayStoryBlockTransition(MissionStoryBlockUI? blockToCollapse, MissionStoryBlockUI blockToExpand)
    {
        // A transition still waiting would otherwise open its own block as well.
        activeSequence?.Kill();
        activeSequence = Tweens.Sequence(this);
        if (blockToCollapse is not null)
        {
            blockToCollapse.Collapse(immediate: false);
            activeSequence.AppendInterval(CollapseDuration);
        }

        // The new block starts to open after 0.25 + 0.15 = 0.4 seconds when another has to close
        // first, and after 0.15 when none does. Scrolling is locked once the first wait is over,
        // and stays so until a block reports the end of its animation.
        activeSequence
            .AppendCallback(LockScrollDuringExpand)
            .AppendInterval(ExpandDelay)
            .OnCompleted(() =>
            {
                // Expand returns at once on an open block and raises no event, so scrolling has to
                // be unlocked directly.
                if (blockToExpand.IsExpanded)
                    OnBlockAnimationComplete(blockToExpand);
                else
                    blockToExpand.Expand(immediate: false);
            });
    }

    private void OnStoryBlockClicked(MissionStoryBlockUI block)
    {
        // Closing the selected story does not deselect it, so a second click opens it again
        // without following it anew.
        if (block.IsExpanded && (block.IsCompleted || block == selectedBlock))
        {
            block.Collapse(immediate: false);
            return;
        }

        var blockToCollapse = FindExpandedBlock();
        if (block.IsCompleted)
        {
            if (selectedBlock is { IsExpanded: true })
                selectedBlock = null;
        }
        else if (block != selectedBlock)
        {
            // Selected before following: should the followed message arrive during the call,
            // SelectFollowedStory already finds this block selected, and the transition started
            // below replaces the one it began.
            selectedBlock = block;
            Missions.FollowStory(block.StoryData.Id);
        }
        PlayStoryBlockTransition(blockToCollapse, block);
    }

    private void LockScrollDuringExpand() => scrollRect?.Enabled = false;

    private void OnBlockAnimationComplete(MissionStoryBlockUI block) => scrollRect?.Enabled = true;

    /// <summary>A story low in the list would unfold out of sight. Of one too tall to fit, the top is shown.</summary>
    private void OnStoryBlockHeightChanging(MissionStoryBlockUI block)
    {
        // Folding up changes the height too, but IsExpanded is false by then, so a closing block
        // does not pull the view towards itself.
        if (!block.IsExpanded)
            return;

        scrollRect?.Reveal(block.RequireComponent<UIRect>());
        scrollRect?.Reveal(block.Header);
    }

    private MissionStoryBlockUI? FindExpandedBlock() => storyBlocks.Find(block => block.IsExpanded);

    private MissionStoryBlockUI? FindBlockByStoryId(string? id) => storyBlocks.Find(block => block.StoryData.Id == id);

    private void HandleStoryAdded(OnMissionStoryAddedMessage message)
    {
        // A story that was over as soon as it began has only a completed state, and is listed too.
        var id = message.Story?.Id;
        if ((Missions.GetActiveStoryStateById(id) ?? Missions.GetCompletedStoryStateById(id)) is { } state)
            CreateStoryBlock(state, isAnewStory: true);
    }

    private void HandleStoryCompleted(OnMissionStoryCompletedMessage message)
    {
        var id = message.Story?.Id;
        if (FindBlockByStoryId(id) is not { } block || Missions.GetCompletedStoryStateById(id) is not { } state)
            return;

        // Marks the block completed before the next selection, so SelectFollowedStory passes it
        // over even if its story is still the followed one.
        block.Refresh(state);
        if (block == selectedBlock)
        {
            selectedBlock = null;
            SelectFollowedStory(immediate: false);
        }
        MoveStoryBlockToEnd(block);
    }

    private void MoveStoryBlockToEnd(MissionStoryBlockUI block)
    {
        // Removed first, so that the count used as the new index is the last place in the list.
        storyBlocks.Remove(block);
        Place(block, storyBlocks.Count);
    }

    private void HandleStoryFollowed() => SelectFollowedStory(immediate: false);

    /// <summary>
    /// Only the selected story is refreshed, and only while it is active; the other blocks catch up
    /// when the journal is next shown.
    /// </summary>
    private void HandleMissionUpdated()
    {
        if (Missions.GetActiveStoryStateById(selectedBlock?.StoryData.Id) is { } state)
            selectedBlock!.Refresh(state);
    }
}
