using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace QuendoMobile.UI.Hud.Context;

/// <summary>Reports an element that the HUD's settings do not list, and that would therefore never show.</summary>
internal sealed class HudElementCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var known = content
            .Assets<HudContextServiceSettings>()
            .SelectMany(settings => settings.HudElementsName)
            .ToList();
        foreach (var stray in content.Placed<HudElementBehavior>().Where(each => !known.Contains(each.Element)))
            content.Error(stray, $"there is no HUD element '{stray.Element}'{Spelling.Hint(stray.Element, known)}");
    }
}
