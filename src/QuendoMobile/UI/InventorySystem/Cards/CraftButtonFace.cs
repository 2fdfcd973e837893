using System.Globalization;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>What a card's craft button shows: its station's word and icon, or the time that a craft still takes.</summary>
public sealed class CraftButtonFace
{
    [Authored]
    private bool useIconInsteadOfTextForCraftButton;

    [Authored]
    private Label? craftButtonText;

    /// <summary>By kind of station: crafting, then trading.</summary>
    [Authored]
    private List<LocalizedString> craftButtonLocalizedStrings = [];

    [Authored]
    private Image? craftButtonImage;

    /// <summary>By kind of station, like the texts.</summary>
    [Authored]
    private List<Sprite> craftButtonAvailableSprites = [];

    private string? originalButtonText;

    // A moment rather than a remainder, so that the count stays true while the card is hidden.
    private float? countdownEnd;
    private int shownTenths;

    public void Setup(int iconIndex, string? text)
    {
        if (!useIconInsteadOfTextForCraftButton && iconIndex >= 0 && iconIndex < craftButtonLocalizedStrings.Count)
            originalButtonText = craftButtonLocalizedStrings[iconIndex].Text;
        else if (!string.IsNullOrEmpty(text))
            originalButtonText = text;

        if (craftButtonAvailableSprites.ElementAtOrDefault(iconIndex) is { } icon)
            craftButtonImage?.Sprite = icon;
        if (countdownEnd is null)
            ShowIdleText();
    }

    public void StartCountdown(float seconds) => (countdownEnd, shownTenths) = (Time.Now + seconds, -1);

    public void UpdateCountdown()
    {
        if (countdownEnd is not { } end)
            return;

        var tenths = (int)MathF.Round(MathF.Max(end - Time.Now, 0f) * 10f);
        if (tenths != shownTenths)
            craftButtonText?.Text = string.Create(CultureInfo.InvariantCulture, $"{tenths / 10f:F1}s");
        shownTenths = tenths;
    }

    public void ShowIdleText()
    {
        countdownEnd = null;
        craftButtonText?.Text = originalButtonText ?? "";
    }
}
