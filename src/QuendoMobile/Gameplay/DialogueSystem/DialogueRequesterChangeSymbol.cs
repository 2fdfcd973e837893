using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>A requester whose lines take a word given at run time in place of "%", and whose speaker can change.</summary>
public sealed class DialogueRequesterChangeSymbol : DialogueRequester
{
    public const string PLACEHOLDER = "%";

    private string replacementText = "";
    private string? speakerOverrideId;

    public void SetReplacementText(string? value) => replacementText = value ?? "";

    /// <summary>Gives every line to one speaker; none gives each line back its own.</summary>
    public void SetSpeakerOverride(NpcUniqueId? speaker) => speakerOverrideId = speaker?.Id;

    protected override string ProcessSpeechText(string text) =>
        string.IsNullOrEmpty(text) ? text : text.Replace(PLACEHOLDER, replacementText);

    protected override string? ResolveCharacterId(string? configuredCharacterId) =>
        string.IsNullOrEmpty(speakerOverrideId) ? configuredCharacterId : speakerOverrideId;
}
