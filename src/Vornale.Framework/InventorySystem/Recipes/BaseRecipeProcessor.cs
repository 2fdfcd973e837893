using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.UniqueIds;

namespace Vornale.InventorySystem.Recipes;

/// <summary>A station: it takes ingredients from one inventory, waits, and puts results into another, one request at a time.</summary>
public abstract class BaseRecipeProcessor : Component, ICraftingInventoryHolder, ICraftingRecipeSource
{
    /// <summary>Only says whether others see the unlocker: one that is assigned always has its say.</summary>
    [Authored]
    private bool useRecipeUnlocker;

    [Authored]
    private RecipeUnlocker? recipeUnlocker;

    [Authored]
    private bool useRecipeIncrementLevel;

    [Authored]
    private RecipeIncrementer? recipeIncrementer;

    private readonly Dictionary<string, int> timesProcessed = [];
    private CraftRequest? running;
    private Sequence? craftSequence;
    private bool isWaitingForResults;

    /// <summary>At the start of every craft, with its crafting time.</summary>
    public event Action<float, UniqueId?>? OnProcessingStartedWithTime;

    [GameEvent]
    public event Action<UniqueId?>? OnProcessingStarted;

    /// <summary>Raised twice when a request ends, whether it ran its course or was cancelled.</summary>
    [GameEvent]
    public event Action<UniqueId?>? OnProcessingCompleted;

    /// <summary>After the results of each craft have been added.</summary>
    [GameEvent]
    public event Action<Recipe>? OnRecipeProcessed;

    /// <summary>How many crafts one request makes.</summary>
    public enum ProcessMode
    {
        SingleResult,
        MaximumResult,
    }

    [Authored]
    public virtual Inventory? IngredientInventory { get; set; }

    [Authored]
    public virtual Inventory? ResultInventory { get; set; }

    [Authored]
    public UniqueId? CraftingStationUniqueId { get; set; }

    [Authored]
    public virtual IReadOnlyList<Recipe> AvailableRecipes { get; set; } = [];

    public RecipeUnlocker? RecipeUnlocker
    {
        get => useRecipeUnlocker ? recipeUnlocker : null;
        set => recipeUnlocker = value;
    }

    public RecipeIncrementer? RecipeIncrementer
    {
        get => useRecipeIncrementLevel ? recipeIncrementer : null;
        set => recipeIncrementer = value;
    }

    public bool IsProcessing => running is not null;

    public Recipe? CurrentProcessingRecipe => running?.Recipe;

    /// <summary>Completed crafts, by recipe id.</summary>
    public IReadOnlyDictionary<string, int> TimesProcessed => timesProcessed;

    public bool Process(int recipeIndex, ProcessMode mode) =>
        Process(AvailableRecipes.ElementAtOrDefault(recipeIndex), mode);

    /// <summary>Starts a request. Nothing is taken before this has returned.</summary>
    /// <returns>False, silently, if it is refused.</returns>
    public bool Process(Recipe? recipe, ProcessMode mode)
    {
        if (IsProcessing || recipe is null || !IngredientInventory.IsAlive || !ResultInventory.IsAlive)
            return false;
        if (!recipe.Validate() || !IsOnOffer(recipe) || GetMaxCrafts(recipe) is not (> 0 and var crafts))
            return false;

        if (GetRemainingCrafts(recipe) is not Recipe.Unlimited and var remaining)
            crafts = Math.Min(crafts, remaining);
        Run(
            new(recipe, IngredientInventory, ResultInventory, CraftingStationUniqueId, RecipeIncrementer),
            mode == ProcessMode.MaximumResult ? crafts : 1
        );
        return true;
    }

    /// <summary>Asks for the first valid recipe whose ingredients are held. If that one is refused, no other is tried.</summary>
    public bool ProcessAny(ProcessMode mode) =>
        Process(AvailableRecipes.FirstOrDefault(recipe => recipe.Validate() && HasIngredients(recipe)), mode);

    /// <summary>The amount of one of the recipe's results or ingredients, at the recipe's level here.</summary>
    public long GetCurrentAmount(Recipe recipe, ItemAmount entry) => AmountsOf(recipe).Of(entry);

    public int GetTimesCrafted(Recipe? recipe) => recipe is null ? 0 : timesProcessed.GetValueOrDefault(recipe.Id);

    /// <summary>The crafts left under the recipe's limit, or <see cref="Recipe.Unlimited"/>.</summary>
    public int GetRemainingCrafts(Recipe? recipe) =>
        recipe?.RecipeCraftingLimit switch
        {
            null => 0,
            < 0 => Recipe.Unlimited,
            int limit => limit - Math.Clamp(GetTimesCrafted(recipe), 0, limit),
        };

    /// <summary>How many crafts the held ingredients allow.</summary>
    public int GetMaxCrafts(Recipe? recipe) =>
        recipe is not null && IngredientInventory.IsAlive ? AmountsOf(recipe).CraftsFrom(IngredientInventory) : 0;

    public bool HasIngredients(Recipe? recipe) =>
        recipe is not null && IngredientInventory.IsAlive && AmountsOf(recipe).AreHeldIn(IngredientInventory);

    public bool CanCraft(Recipe? recipe) => recipe is not null && IsOnOffer(recipe) && HasIngredients(recipe);

    /// <summary>Whether the recipe has nothing more to give to that inventory.</summary>
    public bool IsRecipeCompleted(Recipe? recipe, Inventory? resultInventory)
    {
        if (recipe is null || !resultInventory.IsAlive)
            return false;

        var result = recipe.Results is [var main, ..] ? main.Item : null;
        return GetRemainingCrafts(recipe) == 0
            || (result is not null && resultInventory.IsFullOf(result))
            || (result is Tool tool && resultInventory.HeldTool(tool.Type)?.Rarity >= tool.Rarity);
    }

    /// <summary>Replaces the counts. Lists that do not pair up are ignored.</summary>
    public void RestoreTimesCrafted(IReadOnlyList<string>? recipeIds, IReadOnlyList<int>? counts) =>
        timesProcessed.RestoreFrom(recipeIds, counts);

    /// <summary>
    /// Ends the request now. A craft that has taken its ingredients gives its results at once; one that has not begun
    /// does not begin.
    /// </summary>
    public void FinishCraftUnderWay()
    {
        if (running is not { } request)
            return;

        if (isWaitingForResults)
            Produce(request);
        craftSequence?.Kill();
    }

    /// <summary>Called for each result, right after it has been added.</summary>
    protected abstract void OnItemProduced(Item item, long amount, CraftRequest request);

    protected override void WhenStarted()
    {
        recipeUnlocker?.Setup(AvailableRecipes);
        RecipeIncrementer?.Setup(AvailableRecipes);
        // The request under way is not saved: the save written as the game pauses or quits would otherwise hold the
        // ingredients taken and not yet the results.
        this.Listen<OnSavesFlushingMessage>(FinishCraftUnderWay);
    }

    private RecipeAmounts AmountsOf(Recipe recipe) => new(recipe, RecipeIncrementer);

    private bool IsOnOffer(Recipe recipe) =>
        recipeUnlocker?.IsRecipeUnlocked(recipe) != false && GetRemainingCrafts(recipe) != 0;

    private void Run(CraftRequest request, int crafts)
    {
        running = request;
        var sequence = craftSequence = Tweens.Sequence(this);
        sequence
            .AppendCallback(() => Consume(request, sequence))
            .AppendInterval(request.Recipe.CraftingTime)
            .AppendCallback(() => Produce(request))
            .Looping(crafts)
            .OnCompleted(() => End(request))
            .OnStopped(() => End(request));
    }

    private void Consume(CraftRequest request, Sequence sequence)
    {
        OnProcessingStarted?.Invoke(request.Station);
        OnProcessingStartedWithTime?.Invoke(request.Recipe.CraftingTime, request.Station);
        isWaitingForResults = request.TryConsume();
        if (isWaitingForResults)
            return;

        sequence.Kill();
        End(request);
    }

    private void Produce(CraftRequest request)
    {
        isWaitingForResults = false;
        request.Produce(OnItemProduced);
        timesProcessed[request.Recipe.Id] = GetTimesCrafted(request.Recipe) + 1;
        request.RaiseLevel();
        OnRecipeProcessed?.Invoke(request.Recipe);
    }

    private void End(CraftRequest request)
    {
        // A listener to the first completion may have started the next request already.
        if (running == request)
            (running, craftSequence, isWaitingForResults) = (null, null, false);
        OnProcessingCompleted?.Invoke(request.Station);
    }
}
