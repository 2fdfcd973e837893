/*
 * Shows a tag and a border on a card whose recipe MissionRecipes finds useful for the current
 * mission. The base class calls Refresh at each setup of the card, and the mission messages repeat
 * it with the card's present recipe. Before the card has a recipe, those repeats do nothing.
 */
using QuendoMobile.Gameplay.MissionSystem;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>Marks the card of a recipe that helps with the current mission.</summary>
public sealed class CurrentQuestCraftingContentUI : RecipeCardCompanion
{
    [Authored]
    private SceneObject currentQuestTag = null!;

    [Authored]
    private Label currentQuestTagText = null!;

    [Authored]
    private string currentQuestTagTextPrefix = "<sprite name=\"SPR_Quest_Flat\" Color=#A15D0B>";

    [Authored]
    private LocalizedString currentQuestTagTextLocalized;

    [Authored]
    private SceneObject currentQuestBorder = null!;

    public override void Refresh(Recipe recipe, bool isLocked)
    {
        // A locked recipe is not marked even if the mission wants its result. The station is
        // passed along because its recipes and held ingredients decide which step comes first.
        var matches = !isLocked && recipe.HelpsCurrentMission(CraftingContentUI.Crafting);
        currentQuestTag.SetActive(matches);
        currentQuestBorder.SetActive(matches);
        currentQuestTagText.Text = $"{currentQuestTagTextPrefix} {currentQuestTagTextLocalized.Text}";
    }

    /// <summary>
    /// A mission can change while the station does not, and then no card setup would bring the mark
    /// up to date.
    /// </summary>
    protected override void WhenStarted()
    {
        this.Listen<OnMissionStartedMessage>(RefreshAgain);
        this.Listen<OnMissionUpdatedMessage>(RefreshAgain);
        this.Listen<OnMissionCompletedMessage>(RefreshAgain);
        this.Listen<OnMissionStoryFollowedMessage>(RefreshAgain);
        this.Listen<OnRuntimeMissionsInitializedMessage>(RefreshAgain);
    }
}
