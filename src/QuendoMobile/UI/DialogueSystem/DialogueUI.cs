/*
 * Takes one line at a time from StartDialogueLineMessage through sizing, the pop-up, an optional
 * wait and the typewriter, and publishes DialogueLineWritingFinishedMessage once the line is
 * written. HideDialogueUIMessage cuts this short and shrinks the bubble. The later steps run from
 * tween callbacks, so OnLineStarted keeps the message's data in the cached fields for them. A new
 * line or a hide first kills the running tweens, so that a step left over from the previous line
 * cannot act on the new state. DialogueUIId, set in WhenCreated, decides which messages are meant
 * for this bubble.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Text;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.UI.DialogueSystem;

/// <summary>
/// The speech bubble of one character: it pops up over them with the lines addressed to them, sized to the text and
/// written letter by letter, and shows a hand when a tap is awaited.
/// </summary>
public sealed class DialogueUI : Component
{
    /// <summary>The one on this object or above it when left out.</summary>
    [Authored]
    private NpcUniqueIdHolder? uniqueIdHolder;

    [Authored]
    private float showAnimationDuration = 0.3f;

    [Authored]
    private float hideAnimationDuration = 0.2f;

    [Authored]
    private float delayToShowClickTutorial = 5f;

    [Authored]
    private float textMinWidth = 380f;

    [Authored]
    private float textMaxWidth = 1200f;

    [Authored]
    private float textMaxWidthWithSprite = 900f;

    [Authored]
    private float textMinHeight = 350f;

    [Authored]
    private float textMaxHeight = 1000f;

    [Authored]
    private Image? icon;

    /// <summary>The bubble itself, which pops up and shrinks.</summary>
    [Authored]
    private SceneObject layoutGroup = null!;

    [Authored]
    private Label actualBubbleText = null!;

    [Authored]
    private Typewriter textWriter = null!;

    [Authored]
    private SceneObject? handObject;

    private DialogueData? cachedDialogueData;
    private int cachedLineIndex;
    private string cachedLineText = "";
    private Tween? showSequence;
    private Tween? writerStartSequence;
    private Tween? clickTutorialSequence;
    private Vector3 cachedOriginalScale = Vector3.One;

    public string DialogueUIId { get; private set; } = "";

    /// <summary>From the start of the writing until the next line or the hide; taps count only then.</summary>
    public bool IsShowingDialogue { get; private set; }

    /// <summary>
    /// Searches the parents itself when the field is empty, so it also answers before WhenCreated
    /// has filled the holder in.
    /// </summary>
    public NpcUniqueId? UniqueIdData =>
        (uniqueIdHolder ?? GetComponentInParent<NpcUniqueIdHolder>(includeInactive: true))?.IdReference;

    public bool IsTyping() => textWriter.IsAlive && textWriter.IsWriting;

    /// <summary>Shows the whole line at once. The writer then reports it written.</summary>
    public void SkipTyping()
    {
        if (IsTyping())
            textWriter.Skip();
    }

    /// <summary>The size the text area takes for a line: as wide as the text wants, within bounds, and as tall.</summary>
    public Vector2 SizeFor(string text, bool hasIcon)
    {
        // With the default bounds, a text that wants 200 gets 380, and one that wants 1500 gets
        // 1200, or 900 beside a picture. Math.Clamp throws when the minimum exceeds the maximum,
        // so textMinWidth must not be above either maximum.
        var width = Math.Clamp(
            actualBubbleText.PreferredWidthOf(text),
            textMinWidth,
            hasIcon ? textMaxWidthWithSprite : textMaxWidth
        );
        // Measured at the clamped width, so the lines added by wrapping count towards the height.
        var height = Math.Clamp(actualBubbleText.PreferredHeightOf(text, width), textMinHeight, textMaxHeight);
        return new(width, height);
    }

    protected override void WhenCreated()
    {
        // Read before any tween touches the scale: it is the pop-up's target and the mark of a
        // fully open bubble.
        cachedOriginalScale = layoutGroup.Transform.LocalScale;
        layoutGroup.SetActive(false);
        uniqueIdHolder ??= GetComponentInParent<NpcUniqueIdHolder>(includeInactive: true);
        if (uniqueIdHolder is null)
            VorDebug.LogError($"DialogueUI on {SceneObject.Name} has no UniqueIdHolder assigned", this);
        else if (string.IsNullOrEmpty(uniqueIdHolder.IdReference?.Id))
            VorDebug.LogError($"DialogueUI on {SceneObject.Name} has UniqueIdHolder with empty ID string", this);
        else
        {
            // Reached only with a usable id. Otherwise DialogueUIId stays empty, and both message
            // handlers return at their first check.
            DialogueUIId = uniqueIdHolder.Id;
            textWriter.Finished += OnWritingFinished;
        }
    }

    protected override void WhenStarted()
    {
        this.Listen<StartDialogueLineMessage>(OnLineStarted);
        this.Listen<HideDialogueUIMessage>(OnHide);
    }

    protected override void WhenDestroyed()
    {
        KillTweens();
        // The writer may be destroyed before this component, so it is touched only while alive.
        if (textWriter.IsAlive)
            textWriter.Finished -= OnWritingFinished;
    }

    private void OnLineStarted(StartDialogueLineMessage message)
    {
        if (DialogueUIId == "" || message.RequesterId != DialogueUIId)
            return;

        (cachedDialogueData, cachedLineIndex, IsShowingDialogue) = (message.DialogueData, message.LineIndex, false);
        // IsShowingDialogue is already false here, so taps are ignored and a Finished from the
        // interrupted line is not reported as the new one.
        KillTweens();
        handObject?.SetActive(false);
        textWriter.Stop();
        actualBubbleText.Text = "";

        var lines = message.DialogueData?.SpeechLines;
        // An index past the end gives no picture instead of an exception: with three lines, index
        // 3 yields null.
        var picture = lines is not null && message.LineIndex < lines.Count ? lines[message.LineIndex].Icon : null;
        icon?.SceneObject.SetActive(picture is not null);
        icon?.Sprite = picture;

        cachedLineText = message.PreloadedText;
        // Sized for the whole text before the first letter is written, so the bubble does not grow
        // during the writing.
        actualBubbleText.Rect.Size = SizeFor(cachedLineText, picture is not null);
        actualBubbleText.Align = Alignment.Center;

        // A bubble that is shrinking away is as good as closed: it pops up again.
        if (layoutGroup.IsActive && layoutGroup.Transform.LocalScale == cachedOriginalScale)
        {
            // Open at full size, so there is no second pop-up between the lines of one speaker.
            // The active check is needed as well, because a finished hide restores the full scale
            // on the inactive object.
            BeginWriting();
            return;
        }

        // Zeroed before activation, since a hidden bubble rests at full scale and would otherwise
        // appear at that size before growing.
        layoutGroup.Transform.LocalScale = Vector3.Zero;
        layoutGroup.SetActive(true);
        showSequence = layoutGroup
            .Transform.TweenScale(cachedOriginalScale, showAnimationDuration)
            .WithEase(Ease.BackOut)
            .OnCompleted(BeginWriting);
    }

    private void BeginWriting()
    {
        if (cachedLineIndex == 0 && cachedDialogueData is { DelayOnFirstSpeechLine: > 0f and var wait })
            writerStartSequence = Tweens.After(wait, StartWriter).WithTarget(this);
        else
            StartWriter();
    }

    private void StartWriter()
    {
        textWriter.Write(cachedLineText);
        IsShowingDialogue = true;
        handObject?.SetActive(false);
        // Counted from the start of the writing, not its end, so a long line can show the hand
        // while letters are still coming.
        clickTutorialSequence = Tweens
            .After(
                delayToShowClickTutorial,
                () =>
                {
                    if (SceneObject.IsActiveInHierarchy && cachedDialogueData is { CanSkipByTapping: true })
                        handObject?.SetActive(true);
                }
            )
            .WithTarget(this);
    }

    private void OnWritingFinished()
    {
        if (!IsShowingDialogue)
            return;

        Messages.Publish<DialogueLineWritingFinishedMessage>(message =>
            (message.RequesterId, message.DialogueData, message.LineIndex) = (
                DialogueUIId,
                cachedDialogueData,
                cachedLineIndex
            )
        );
    }

    private void OnHide(HideDialogueUIMessage message)
    {
        if (DialogueUIId == "" || message.RequesterId != DialogueUIId)
            return;

        KillTweens();
        IsShowingDialogue = false;
        handObject?.SetActive(false);
        textWriter.Stop();
        // A closed bubble has nothing to shrink, but the state above is cleared even so.
        if (!layoutGroup.IsActive)
            return;

        showSequence = layoutGroup
            .Transform.TweenScale(Vector3.Zero, hideAnimationDuration)
            .WithEase(Ease.BackIn)
            .OnCompleted(() =>
            {
                // Deactivated first, so the restored scale is not seen; the scale is put back for
                // the next comparison in OnLineStarted.
                layoutGroup.SetActive(false);
                layoutGroup.Transform.LocalScale = cachedOriginalScale;
            });
    }

    private void KillTweens()
    {
        // Holds either the pop-up or the shrink, so a new line can interrupt a hide, and a hide
        // can stop a pop-up before it begins writing.
        showSequence?.Kill();
        writerStartSequence?.Kill();
        clickTutorialSequence?.Kill();
    }
}
