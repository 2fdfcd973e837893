using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.UI.Text;

/// <summary>Finds sprite tags that would show no picture, in text tables and in any other authored string.</summary>
internal sealed class SpriteTagCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        // Which label will show a text is not known, so any style's short name will do.
        HashSet<string> known =
        [
            .. content.Assets<Sprite>().Select(sprite => sprite.Key),
            .. content.Assets<TextStyle>().SelectMany(style => style.SpriteNames),
        ];
        foreach (var text in content.Texts.Where(HasSpriteTag))
        {
            var letters = RichText.Parse(text, size: 1f);
            if (HasSpriteTag(string.Concat(letters.Select(letter => letter.Character))))
                content.Error(text, "expected a sprite tag as <sprite name=\"ui/icons/star\" Color=#FFB938>");
            foreach (var name in letters.Select(letter => letter.Sprite).OfType<string>().Except(known))
                content.Error(text, $"there is no sprite '{name}'{Spelling.Hint(name, known)}");
        }
    }

    private static bool HasSpriteTag(string text) => text.Contains("<sprite", StringComparison.OrdinalIgnoreCase);
}
