using Vornale.UI;

namespace QuendoMobile.UI.MedallionScreen;

/// <summary>The screen of the islands' cards, whose bars are filled afresh each time it opens.</summary>
public sealed class MedallionUIScreen : UIScreen
{
    [Authored]
    private List<BenevolenceSettings> benevolenceSettings = [];

    /// <summary>How far one card's bar goes, and where its milestone lies.</summary>
    public sealed record BenevolenceSettings
    {
        [Authored]
        public int MilestoneAmount { get; init; }

        [Authored]
        public int MaxAmount { get; init; }

        [Authored]
        public MedallionBenevolenceCardUI BenevolenceCardUI { get; init; } = null!;
    }

    public override void Show()
    {
        base.Show();
        RefreshBenevolenceCards();
    }

    public void RefreshBenevolenceCards()
    {
        foreach (var settings in benevolenceSettings)
            settings.BenevolenceCardUI.RefreshProgress(settings.MilestoneAmount, settings.MaxAmount);
    }
}
