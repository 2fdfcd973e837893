/*
 * Drives one recipe card through setup, click and refresh. RecipeCardList calls Setup with a
 * recipe and its station, which fills the widgets and subscribes to the station's events and the
 * screen's opening. A click asks the station to craft and shows a notification or an error; the
 * station's events block the button, run the countdown and refresh the ingredients. A refresh ends
 * in RefreshButtonState, which shrinks away a completed recipe or restores the card. Recipe,
 * Crafting and Screen are null until the first Setup.
 */
using System.Globalization;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.UI.InventorySystem.Notifications;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UI;
using Vornale.UniqueIds;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>A recipe's card: its result, its ingredients and the button that crafts it. It shrinks away once completed.</summary>
public sealed class CraftingContentUI : Component
{
    private const float ErrorSeconds = 2f;

    private readonly List<CraftingIngredientUI> spawnedIngredientsUIs = [];

    [Authored]
    private Image resultImage = null!;

    [Authored]
    private Label resultAmount = null!;

    [Authored]
    private Button? resultButton;

    [Authored]
    private Transform ingredientsContainer = null!;

    [Authored]
    private ObjectTemplate ingredientTemplate = null!;

    [Authored]
    private SceneObject errorMessage = null!;

    [Authored]
    private ResourceNotificationUI resourceNotification = null!;

    [Authored]
    private CraftButtonFace buttonFace = new();

    [Authored]
    private UnlockReveal reveal = new();

    [Authored]
    private Ease hideScaleEase = Ease.CubicIn;

    private Inventory? resultInventory;
    private ItemTooltipUI? balloon;
    /// <summary>
    /// The station's events do not say which recipe they concern, so this flag tells the card
    /// whether a craft is its own.
    /// </summary>
    private bool isProcessingThisRecipe;
    /// <summary>
    /// Stays set from the start of the shrinking until a refresh finds the recipe not completed, so
    /// it also marks a card that is leaving or gone.
    /// </summary>
    private Tween? shrink;
    private Tween? errorTimer;

    /// <summary>With the recipe, and whether it is locked.</summary>
    public event Action<Recipe, bool>? OnSetup;

    public event Action<Recipe>? OnUnlockRevealPlayed;

    [Authored]
    public Button CraftButton { get; private set; } = null!;

    [Authored]
    public float HideScaleDuration { get; private set; } = 0.2f;

    public Recipe? Recipe { get; private set; }

    public Crafting? Crafting { get; private set; }

    public bool IsLocked { get; private set; }

    public UIScreen? Screen { get; private set; }

    /// <summary>
    /// Needs a recipe that is set and has at least one result; further results are not shown on the
    /// card.
    /// </summary>
    private ItemAmount MainResult => Recipe!.Results[0];

    /// <summary>Called on every refresh of the screen. The icon index is 0 for crafting and 1 for trading.</summary>
    public void Setup(
        Recipe recipe,
        Crafting crafting,
        Inventory resultInventory,
        UIScreen uiScreen,
        string? originalButtonText,
        bool isLocked,
        int iconIndex,
        ItemTooltipUI? balloon,
        bool playUnlockReveal
    )
    {
        // Must run before the fields below are replaced, as it reaches the old station and screen
        // through them. Without it, each refresh would add the handlers once more.
        Unsubscribe();
        if (recipe != Recipe)
            reveal.Cancel();
        // A reveal that still waits to be played survives later refreshes that pass false.
        reveal.IsDue |= playUnlockReveal;
        (Recipe, Crafting, Screen) = (recipe, crafting, uiScreen);
        (this.resultInventory, this.balloon, IsLocked) = (resultInventory, balloon, isLocked);
        crafting.OnProcessingStartedWithTime += OnCraftStarted;
        crafting.OnProcessingCompleted += OnCraftCompleted;
        uiScreen.OpenScreen.OnExecuteEvent += PlayRevealIfDue;

        buttonFace.Setup(iconIndex, originalButtonText);
        resultImage.Sprite = MainResult.Item?.Icon;
        resultAmount.Text = $"x{crafting.GetCurrentAmount(recipe, MainResult)}";
        OnSetup?.Invoke(recipe, isLocked);

        // Comes before RefreshIngredients, which pairs ingredients with widgets by position and
        // would leave out those without a widget.
        spawnedIngredientsUIs.Resize(recipe.Ingredients.Count, ingredientTemplate, ingredientsContainer);
        RefreshIngredients();
        reveal.ShowLock(isLocked);
        // A locked card cannot be pressed, so its number goes to the next card that can.
        CraftButton.GetComponent<KeyShortcut>()?.Enabled = !isLocked;
    }

    /// <summary>Refreshes the button's state as well.</summary>
    public void RefreshIngredients()
    {
        if (Recipe is null || Crafting is null)
            return;

        foreach (var (ingredient, widget) in Recipe.Ingredients.Zip(spawnedIngredientsUIs))
        {
            var item = ingredient.ItemAmountNeeded.Item!;
            // A station without an ingredient inventory counts as holding 0. With 3 held and 5
            // needed, the widget gets "3/5" and false.
            var held = Crafting.IngredientInventory?.GetAmountOf(item.Id) ?? 0;
            var needed = Crafting.GetCurrentAmount(Recipe, ingredient.ItemAmountNeeded);
            widget.Setup(item, $"{held}/{needed}", held >= needed, balloon);
        }
        RefreshButtonState();
    }

    protected override void WhenCreated()
    {
        this.OnClick(CraftButton, OnCraftButtonClicked);
        if (resultButton is not null)
            this.OnClick(resultButton, () => balloon?.Show(resultButton.Rect, MainResult.Item!));
    }

    protected override void WhenEnabled()
    {
        PlayRevealIfDue();
        resourceNotification.SceneObject.SetActive(false);
    }

    protected override void EachFrame() => buttonFace.UpdateCountdown();

    protected override void WhenDestroyed() => Unsubscribe();

    /// <summary>Its list calls this too: a card that was never shown gets no destroy step.</summary>
    internal void Unsubscribe()
    {
        // Removing a handler that is not attached does nothing, so this can be called repeatedly
        // and before the first Setup.
        Crafting?.OnProcessingStartedWithTime -= OnCraftStarted;
        Crafting?.OnProcessingCompleted -= OnCraftCompleted;
        Screen?.OpenScreen.OnExecuteEvent -= PlayRevealIfDue;
    }

    private void PlayRevealIfDue()
    {
        // A reveal that is due on an inactive card stays due, and is tried again when the card is
        // enabled or the screen's open command executes.
        if (!SceneObject.IsActiveInHierarchy || !reveal.IsReadyToPlay)
            return;

        reveal.Play(SceneObject);
        OnUnlockRevealPlayed?.Invoke(Recipe!);
    }

    private void RefreshButtonState()
    {
        if (Crafting!.IsRecipeCompleted(Recipe, resultInventory))
        {
            ShrinkAway();
            return;
        }

        // A recipe can stop being completed, for instance when its card is given another one, so
        // the shrinking is stopped and its scale and active flag are undone.
        shrink?.Kill();
        shrink = null;
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(true);
        // A refresh in the middle of a timed craft must not offer a second one.
        CraftButton.Interactable = !IsLocked && Crafting.CurrentProcessingRecipe is not { CraftingTime: > 0f };
    }

    private void ShrinkAway()
    {
        // Refreshes during the shrinking keep the running tween instead of starting it afresh.
        shrink ??= Transform
            .TweenScale(0f, HideScaleDuration)
            .WithEase(hideScaleEase)
            .OnCompleted(() => SceneObject.SetActive(false));
        // What was completed earlier must not be seen leaving as the screen opens.
        if (!SceneObject.IsActiveInHierarchy)
            shrink.Kill(complete: true);
    }

    private void OnCraftButtonClicked()
    {
        // Craft is the attempt itself, not a test. A locked card never reaches it, and a missing
        // station counts as a failure.
        if (IsLocked || Crafting?.Craft(Recipe) != true)
        {
            Messages.Publish<OnCraftButtonClickedFail>();
            // The failure message is published in each case, but the error text is left out for a
            // locked card and for one that is shrinking away.
            if (!IsLocked && shrink is null)
                ShowError();
            return;
        }

        Messages.Publish<OnCraftButtonClickedSuccess>();
        CraftButton.Interactable = Recipe!.CraftingTime <= 0f;
        isProcessingThisRecipe = true;
        var given = Crafting.GetCurrentAmount(Recipe, MainResult);
        resourceNotification.SceneObject.SetActive(true);
        resourceNotification.Setup(
            given.ToString(CultureInfo.InvariantCulture),
            MainResult.Item?.Icon,
            MainResult.Item
        );
    }

    private void ShowError()
    {
        errorMessage.SetActive(true);
        // Restarts the two seconds: a second failure 1.5 s after the first keeps the text up until
        // 3.5 s, where the old timer would have hidden it at 2 s.
        errorTimer?.Kill();
        errorTimer = Tweens.After(ErrorSeconds, () => errorMessage.SetActive(false)).Unscaled().WithTarget(this);
    }

    private void OnCraftStarted(float craftingTime, UniqueId? station)
    {
        if (craftingTime <= 0f)
            return;

        if (isProcessingThisRecipe)
            buttonFace.StartCountdown(craftingTime);
        // Each card set up with this station handles the event, so one timed craft blocks the
        // others' buttons too, while the countdown runs on the card that was pressed.
        CraftButton.Interactable = false;
    }

    private void OnCraftCompleted(UniqueId? station)
    {
        if (isProcessingThisRecipe)
        {
            isProcessingThisRecipe = false;
            buttonFace.ShowIdleText();
            // Switches from the amount per craft to the total now held, until the next Setup: "x1"
            // becomes "x7" if 7 are held.
            resultAmount.Text = $"x{resultInventory?.GetAmountOf(MainResult.Item!.Id)}";
        }
        // Runs for other cards' crafts as well, since these may have changed the shared
        // ingredients, and it decides anew whether the button can be pressed.
        RefreshIngredients();
    }
}
