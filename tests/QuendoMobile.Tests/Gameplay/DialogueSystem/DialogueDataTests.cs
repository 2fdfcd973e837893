/*
 * Loads a small DialogueData asset built from each case's fields and compares what FormattedSpeech
 * returns with the expected text.
 */
using QuendoMobile.Gameplay.DialogueSystem;

namespace QuendoMobile.Tests.Gameplay.DialogueSystem;

public sealed class DialogueDataTests : EngineTest
{
    /// <summary>
    /// With a break every two words, "a b c d" gets its tag after b, followed by two spaces.
    /// </summary>
    [Theory]
    [InlineData("", "I say HI 42", "I say <color=#1F1F1F>HI</color> <color=#1F1F1F>42</color>")]
    [InlineData("breakLinePerWord: true, breakLineEveryXWords: 2", "a b c d", "a b <br>  c d")]
    [InlineData("breakLinePerCharacter: true", "come along now my dear", "come along <br> now my <br> dear")]
    [InlineData("breakLinePerCharacter: true, breakLinePerWord: true", "come along now", "come along now")]
    public void Speech_is_broken_and_highlighted(string fields, string speech, string shown)
    {
        // An empty fields case leaves the asset with its defaults.
        AddContent("talk.asset.yaml", $"{{ type: DialogueData, {fields} }}");

        Assert.Equal(shown, AssetCatalog.Load<DialogueData>("talk").FormattedSpeech(speech));
    }
}
