using QuendoMobile.UI.InventorySystem;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.GameEvents;

namespace QuendoMobile.UI.MedallionScreen;

/// <summary>
/// One island's card of kindness: a bar for the hearts the player holds, with a milestone part-way along, and two
/// icons that light up when the world reports the fig's seed found and its sprout planted.
/// </summary>
public sealed class MedallionBenevolenceCardUI : Component
{
    [Authored]
    private PlayerItemUI benevolenceItemUI = null!;

    [Authored]
    private Color iconDisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    [Authored]
    private Color iconEnabledColor = Color.White;

    [Authored]
    private Image figSeedImage = null!;

    [Authored]
    private Sprite? figSeedSprite;

    [Authored]
    private Image figSproutImage = null!;

    [Authored]
    private Sprite? figSproutSprite;

    [Authored]
    private Slider benevolenceSlider = null!;

    [Authored]
    private float milestoneBarPercent = 0.8f;

    [Authored]
    private Image milestoneImage = null!;

    [Authored]
    private Sprite? milestoneReachedIcon;

    public event Action? OnMedallionCardSaveFigSeedCollected;
    public event Action? OnMedallionCardSaveFigSproutPlanted;

    public bool FigSeedCollected { get; private set; }

    public bool FigSproutPlanted { get; private set; }

    public PlayerItemUI BenevolenceItemUI => benevolenceItemUI;

    [GameFunction]
    public void SaveFigSeedCollected()
    {
        FigSeedCollected = true;
        UpdateFigSeedVisual();
        OnMedallionCardSaveFigSeedCollected?.Invoke();
    }

    [GameFunction]
    public void SaveFigSproutPlanted()
    {
        FigSproutPlanted = true;
        UpdateFigSproutVisual();
        OnMedallionCardSaveFigSproutPlanted?.Invoke();
    }

    public void RefreshProgress(int milestoneAmount, int maxAmount)
    {
        var current = Math.Clamp(benevolenceItemUI.CurrentAmount, 0, maxAmount);
        benevolenceSlider.Value = GetSliderValue(current, milestoneAmount, maxAmount);
        UpdateMilestoneVisual(current >= milestoneAmount);
    }

    /// <summary>The bar fills its milestone share on the way to the milestone, and the rest on the way to the top.</summary>
    public float GetSliderValue(long currentAmount, int milestoneAmount, int maxAmount)
    {
        if (milestoneAmount < 1 || maxAmount < 1)
            return 0f;
        if (currentAmount <= milestoneAmount)
            return (float)currentAmount / milestoneAmount * milestoneBarPercent;
        if (maxAmount <= milestoneAmount)
            return milestoneBarPercent;

        return milestoneBarPercent
            + (float)(currentAmount - milestoneAmount) / (maxAmount - milestoneAmount) * (1f - milestoneBarPercent);
    }

    /// <summary>A milestone once reached keeps its mark, even if the hearts are spent again.</summary>
    public void UpdateMilestoneVisual(bool milestoneReached)
    {
        if (milestoneReached)
            milestoneImage.Sprite = milestoneReachedIcon;
    }

    public void UpdateFigSeedVisual() => Light(figSeedImage, figSeedSprite, FigSeedCollected);

    public void UpdateFigSproutVisual() => Light(figSproutImage, figSproutSprite, FigSproutPlanted);

    /// <summary>Without events: the deeds are only being remembered.</summary>
    public void RestoreState(bool figSeedCollected, bool figSproutPlanted)
    {
        (FigSeedCollected, FigSproutPlanted) = (figSeedCollected, figSproutPlanted);
        UpdateFigSeedVisual();
        UpdateFigSproutVisual();
    }

    protected override void WhenCreated()
    {
        UpdateFigSeedVisual();
        UpdateFigSproutVisual();
    }

    private void Light(Image icon, Sprite? earned, bool isEarned)
    {
        if (isEarned)
            icon.Sprite = earned;
        icon.Color = isEarned ? iconEnabledColor : iconDisabledColor;
    }
}
