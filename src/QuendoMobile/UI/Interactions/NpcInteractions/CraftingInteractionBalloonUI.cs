/*
 * Offers a person's crafting or trading station through a balloon, and hands its recipes and
 * inventories to the screen that the button opens. At the start it subscribes to the station
 * messages, waits for the saves, publishes a recipes check, and registers the station once
 * NpcService is initialized. The answers come back as messages that set or clear allRecipesDone,
 * and the requester leaves or rejoins the queue with them. InteractionManagerUI calls ShowBalloon,
 * HideBalloon and SetTaskComboActive, and a finished station refuses both its plain and its
 * combined balloon.
 */
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.UI;
using Vornale.UniqueIds;

namespace QuendoMobile.UI.Interactions.NpcInteractions;

/// <summary>
/// A person's station balloon: it holds the station's recipes and opens its screen. While the person also has a task,
/// a combined balloon takes the place of its own content.
/// </summary>
public sealed class CraftingInteractionBalloonUI : ExtensionInteractionBalloonUI, ICraftingRecipeSource
{
    [Authored]
    private List<Recipe> recipes = [];

    [Authored]
    private bool usePlayerInventory = true;

    [Authored]
    private Inventory? resultInventory;

    [Authored]
    private Inventory? ingredientInventory;

    [Authored, UIState]
    private string stateToChangeTo = "";

    [Authored]
    private bool isTrading;

    [Authored]
    private Sprite? craftIcon;

    [Authored]
    private Sprite? tradeIcon;

    /// <summary>The one on this object or above it when left out.</summary>
    [Authored]
    private NpcUniqueIdHolder? uniqueIdHolder;

    /// <summary>The one on the same object when left out.</summary>
    [Authored]
    private InteractionBalloonUI? interactionBalloonUI;

    [Authored]
    private RecipeUnlocker? recipeUnlocker;

    [Authored]
    private RecipeIncrementer? recipeIncrementer;

    [Authored]
    private SceneObject? nearBalloonWithTask;

    [Authored]
    private SceneObject? farBalloonWithTask;

    [Authored]
    private Image? nearBalloonWithTaskIcon;

    /// <summary>
    /// Looked up in WhenCreated and null when the parent has none; the station is then not
    /// registered with NpcService, and the queue calls here do nothing.
    /// </summary>
    private CraftingInteractionRequester? interactionRequester;
    private bool allRecipesDone;
    private bool isTaskComboActive;

    public IReadOnlyList<Recipe> AvailableRecipes => recipes;

    /// <summary>
    /// Worked out on each read, so messages and comparisons use the inventory that PlayerFinder
    /// gives at that moment rather than one kept from the start.
    /// </summary>
    public Inventory? ResultInventory => usePlayerInventory ? PlayerFinder.PlayerInventory : resultInventory;

    public Inventory? IngredientInventory => usePlayerInventory ? PlayerFinder.PlayerInventory : ingredientInventory;

    public bool IsTrading => isTrading;

    private NpcUniqueIdHolder? Holder => uniqueIdHolder ??= GetComponentInParent<NpcUniqueIdHolder>(true);

    private InteractionBalloonUI? Balloon => interactionBalloonUI ??= GetComponent<InteractionBalloonUI>();

    public override void ShowBalloon(bool isMissionRelated)
    {
        // A finished station that is asked to show withdraws its request instead, so that it does
        // not hold a place in the queue with nothing to offer.
        if (allRecipesDone)
        {
            interactionRequester?.RemoveFromQueue();
            return;
        }
        if (Balloon is not { } balloon)
            return;

        balloon.SetBalloonColor(isMissionRelated);
        balloon.ShowBalloon();
        ApplyNameTextColor(isMissionRelated, balloon.NameMissionTextColor, balloon.NameRegularTextColor);
        ApplyIcon(isTrading, craftIcon, tradeIcon);
    }

    public override void HideBalloon()
    {
        Balloon?.HideBalloon();
        // Ending the combination brings the balloon's own content back and switches both combined
        // balloons off, so the next ShowBalloon begins from the plain form.
        SetTaskComboActive(false);
    }

    /// <summary>Shows the combined balloon, for a person who has a task as well as a station.</summary>
    public void SetTaskComboActive(bool active)
    {
        // Turning the combination off works even for a finished station; only turning it on is
        // refused. A repeated value changes nothing.
        if (active == isTaskComboActive || (active && allRecipesDone))
            return;

        // Set before the balloon is shown, so that a near-state change raised meanwhile already
        // reads the new value in UpdateWithTaskBalloons.
        isTaskComboActive = active;
        if (active)
            Balloon?.ShowBalloon();
        UpdateWithTaskBalloons();
    }

    protected override void WhenCreated()
    {
        Balloon?.SetButtonCallback(OnBalloonButtonPressed);
        Balloon?.OnNearStateChanged += OnNearStateChanged;
        // The requester sits beside this balloon under the same parent, and may be inactive, so
        // the search starts one level up.
        interactionRequester = Transform.Parent?.SceneObject.GetComponentInChildren<CraftingInteractionRequester>(
            includeInactive: true
        );
        // The combined balloon has its own button; it goes through the ordinary balloon's trigger,
        // so that both presses take one path.
        if (nearBalloonWithTask?.GetComponentInChildren<Button>(includeInactive: true) is { } combined)
            this.OnClick(combined, () => Balloon?.TriggerInteraction());
        nearBalloonWithTaskIcon?.Sprite = isTrading ? tradeIcon : craftIcon;
    }

    protected override void WhenStarted()
    {
        // The base writes the person's name on the labels. The listeners below are in place before
        // OnSavesReady publishes the check, so an answer given at once is still heard.
        base.WhenStarted();
        this.Listen<OnCraftingStationAllRecipesDoneMessage>(OnAllRecipesDone);
        this.Listen<OnCraftingStationRecipesOpenMessage>(OnRecipesOpen);
        this.Listen<OnAnyInventoryItemAmountChangedMessage>(message =>
        {
            if (message.Inventory == ResultInventory)
                RecheckWhenDone();
        });
        this.Listen<OnRecipeUnlockedMessage>(_ => RecheckWhenDone());
        // OnSavesReady runs either now or on the one message that says the saves are ready, so the
        // first check is not made before that.
        if (Saves.Service is { IsInitialized: true })
            OnSavesReady();
        else
            this.ListenOnce<OnSavesInitializedMessage>(_ => OnSavesReady());
    }

    protected override void EachFrame()
    {
        // OnNearStateChanged tells only of near changes; asking each frame also catches any other
        // change in WouldShowNear or WouldShowFar while the combination is on.
        if (isTaskComboActive)
            UpdateWithTaskBalloons();
    }

    protected override void WhenDestroyed() => Balloon?.OnNearStateChanged -= OnNearStateChanged;

    private void OnSavesReady()
    {
        RequestRecipesCheck();
        if (NpcService.Instance is { IsInitialized: true })
            RegisterNpcCrafting();
        else
            this.ListenOnce<OnNpcServiceInitializedMessage>(_ => RegisterNpcCrafting());
    }

    private void RegisterNpcCrafting()
    {
        // Without a holder there is no id to register under. A missing requester also leaves the
        // station unregistered.
        if (Holder is null || interactionRequester is null)
            return;

        NpcService.RegisterNpcCrafting(
            new()
            {
                NpcUniqueId = Holder.IdReference,
                RecipesInfo =
                [
                    .. recipes.Select(recipe => new NpcService.CraftingInformation.RecipeInformation
                    {
                        Recipe = recipe,
                    }),
                ],
                StationUnlocker = Transform.Parent?.SceneObject.GetComponentInChildren<Unlocker>(),
                RecipeUnlocker = recipeUnlocker,
            }
        );
    }

    private void OnAllRecipesDone(OnCraftingStationAllRecipesDoneMessage message)
    {
        // Every station's balloon hears this message, so the id decides whose it is. Without a
        // holder none is taken as its own.
        if (Holder is null || message.CraftingStationId != Holder.Id)
            return;

        allRecipesDone = true;
        interactionRequester?.RemoveFromQueue();
        Balloon?.HideBalloon();
    }

    /// <summary>A finished station asks again once its results or its recipes change, so that it can come back.</summary>
    private void RecheckWhenDone()
    {
        if (allRecipesDone)
            RequestRecipesCheck();
    }

    private void OnRecipesOpen(OnCraftingStationRecipesOpenMessage message)
    {
        // Only a finished station reacts, so repeated open messages do not queue it again.
        if (!allRecipesDone || Holder is null || message.CraftingStationId != Holder.Id)
            return;

        allRecipesDone = false;
        interactionRequester?.AddToQueue();
    }

    /// <summary>
    /// The message carries the recipe list itself, not a copy, and is answered by the two station
    /// messages. StationId is null without a holder, and both handlers then ignore the answers.
    /// </summary>
    private void RequestRecipesCheck() =>
        Messages.Publish<OnCraftingRecipesCheckRequestMessage>(message =>
            (message.StationId, message.Recipes, message.ResultInventory) = (Holder?.Id, recipes, ResultInventory)
        );

    private void OnNearStateChanged(bool isNear) => UpdateWithTaskBalloons();

    private void UpdateWithTaskBalloons()
    {
        if (Balloon is not { } balloon)
            return;

        // The two forms exclude each other. With the combination on, WouldShowNear true and
        // WouldShowFar false, the plain content is hidden, the near combined balloon is on and the
        // far one off; with it off, both combined ones are off.
        balloon.SetContentVisible(!isTaskComboActive);
        nearBalloonWithTask?.SetActive(isTaskComboActive && balloon.WouldShowNear);
        farBalloonWithTask?.SetActive(isTaskComboActive && balloon.WouldShowFar);
    }

    private void OnBalloonButtonPressed()
    {
        // Published before the state changes, so that the station's recipes, inventories and
        // unlockers go out ahead of the screen that needs them.
        Messages.Publish<OnCraftingInteractionBalloonPressed>(message =>
        {
            (message.Recipes, message.ResultInventory, message.IngredientInventory) = (
                recipes,
                ResultInventory,
                IngredientInventory
            );
            (message.RecipeUnlocker, message.RecipeIncrementer) = (recipeUnlocker, recipeIncrementer);
            (message.CraftingStationUniqueId, message.IsTrading) = (Holder?.IdReference, isTrading);
        });
        UIService.ActivateState(stateToChangeTo);
    }
}
