using Vornale.Databases;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.SaveSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>A conversation: its lines, and the rules for pacing, skipping and repeating it.</summary>
[AssetKind("dialogue")]
public sealed class DialogueData : DatabaseElement
{
    [Authored]
    private DialoguePlaybackBehavior playbackBehavior = DialoguePlaybackBehavior.PlayOncePerSession;

    [Authored]
    private bool useDialogueIdForSave = true;

    [Authored]
    private SaveUniqueId? saveId;

    [Authored]
    private bool breakLinePerCharacter;

    [Authored]
    private int breakLineEveryXCharacters = 10;

    [Authored]
    private bool breakLinePerWord;

    [Authored]
    private int breakLineEveryXWords = 1;

    [Authored]
    private Color highlightUppercase = Color.FromHex(0x1F1F1F);

    /// <summary>How often a dialogue can be had.</summary>
    public enum DialoguePlaybackBehavior
    {
        AlwaysPlayable,
        PlayOncePerSession,
        PlayOnceGlobally,
    }

    [Authored]
    public float DelayToStartSpeech { get; init; }

    [Authored]
    public float DelayOnFirstSpeechLine { get; init; } = 1.5f;

    [Authored]
    public float DelayOnEachLetter { get; init; } = 0.02f;

    [Authored]
    public float DelayMultiplierForPunctuation { get; init; } = 8f;

    /// <summary>Whether lines wait for a tap, instead of moving on by themselves.</summary>
    [Authored]
    public bool CanSkipByTapping { get; init; } = true;

    [Authored]
    public bool AnimatePopupOnEachLine { get; init; } = true;

    [Authored]
    public bool AnimateOnDespawn { get; init; } = true;

    [Authored]
    public bool BlocksPlayerMovement { get; init; }

    [Authored]
    public float DelayToReturnMovement { get; init; }

    [Authored]
    public NpcUniqueId? CharacterOwner { get; init; }

    [Authored]
    public IReadOnlyList<Dialogue> SpeechLines { get; init; } = [];

    public bool IsPlaybackAlwaysRestart => playbackBehavior == DialoguePlaybackBehavior.AlwaysPlayable;
    public bool IsPlaybackOncePerSession => playbackBehavior == DialoguePlaybackBehavior.PlayOncePerSession;
    public bool IsPlaybackOnceGlobally => playbackBehavior == DialoguePlaybackBehavior.PlayOnceGlobally;
    public string SaveId => useDialogueIdForSave ? Id : saveId?.Id ?? "";

    /// <summary>A line as rich text. With both kinds of line break switched on, neither applies.</summary>
    public string FormattedSpeech(string speech)
    {
        if (breakLinePerCharacter && !breakLinePerWord)
            speech = SpeechMarkup.BreakByCharacters(speech, breakLineEveryXCharacters);
        var words = Array.ConvertAll(
            speech.Split(' '),
            word => SpeechMarkup.HighlightCapitals(word, highlightUppercase)
        );
        if (breakLinePerWord && !breakLinePerCharacter)
            SpeechMarkup.BreakByWords(words, breakLineEveryXWords);
        return string.Join(' ', words);
    }

    /// <summary>One line of speech.</summary>
    public sealed class Dialogue
    {
        /// <summary>The tone of voice.</summary>
        public enum SoundType
        {
            Happy,
            Angry,
            Quest,
            Sad,
            Surprised,
            Grateful,
            Warning,
            Attack,
            Embarrassed,
        }

        [Authored]
        public LocalizedString LocalizedText { get; init; }

        [Authored]
        public NpcUniqueId? Character { get; init; }

        [Authored]
        public Sprite? Icon { get; init; }

        /// <summary>Seconds on show when lines move on by themselves; at 0 or less, the text's length decides.</summary>
        [Authored]
        public float Lifetime { get; init; } = 4f;

        [Authored]
        public bool TryToCentralizeOnCamera { get; init; }

        [Authored]
        public float Radius { get; init; } = 1f;

        [Authored]
        public int Weight { get; init; } = 2;

        [Authored]
        public SoundType SoundNPC { get; init; } = SoundType.Quest;

        public Task<string> GetTextAsync() => LocalizedText.GetTextAsync();
    }
}
