using QuendoMobile.Gameplay.Unlocking;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>
/// The register of the people in the world: who they are, whether the player has met them, where they stand and what
/// their stations offer. Nobody is ever taken off it; a person whose object has gone counts as missing.
/// </summary>
public sealed class NpcService : BaseService<NpcService, NpcServiceSettings>
{
    private readonly List<NpcUniqueId> registeredNpcs = [];
    private readonly List<CraftingInformation> registeredNpcsCrafting = [];
    private readonly List<Npc> registeredNpcComponents = [];

    public IReadOnlyList<NpcUniqueId> RegisteredNpcs => registeredNpcs;

    public IReadOnlyList<CraftingInformation> RegisteredNpcsCrafting => registeredNpcsCrafting;

    public static void RegisterNpc(NpcUniqueId? npc)
    {
        if (Instance is not { } service || npc is null)
            return;

        if (string.IsNullOrWhiteSpace(npc.Id))
            VorDebug.LogWarning($"[NpcService] Cannot register point on '{npc.Name}': UniqueId is empty or not set.");
        else if (!service.registeredNpcs.Contains(npc))
            service.registeredNpcs.Add(npc);
    }

    public static void RegisterNpcComponent(Npc? npc)
    {
        if (Instance is { } service && npc is not null && !service.registeredNpcComponents.Contains(npc))
            service.registeredNpcComponents.Add(npc);
    }

    public static bool HasNpcInteracted(NpcUniqueId? npc) => Find(npc)?.HasInteractedWithPlayer ?? false;

    public static Transform? GetNpcTransform(NpcUniqueId? npc) => Find(npc)?.Transform;

    /// <summary>Replaces the person's earlier offer, and moves them to the end of the list.</summary>
    public static void RegisterNpcCrafting(CraftingInformation? info)
    {
        if (Instance is not { } service || info?.NpcUniqueId is not { } npc)
            return;

        if (service.registeredNpcsCrafting.FindIndex(offer => offer.NpcUniqueId == npc) is >= 0 and var at)
            service.registeredNpcsCrafting.RemoveAt(at);
        service.registeredNpcsCrafting.Add(info);
    }

    protected override void ForgetWorld()
    {
        registeredNpcs.Clear();
        registeredNpcsCrafting.Clear();
        registeredNpcComponents.Clear();
    }

    protected override void Preprocess() => Messages.Publish<OnNpcServiceInitializedMessage>();

    // The same asset, not only the same id: two people never share one.
    private static Npc? Find(NpcUniqueId? npc) =>
        npc is null
            ? null
            : Instance?.registeredNpcComponents.FirstOrDefault(each => each.IsAlive && each.NpcId == npc);

    /// <summary>What a person's station offers, and what opens it.</summary>
    public sealed class CraftingInformation
    {
        public NpcUniqueId? NpcUniqueId { get; init; }

        public List<RecipeInformation> RecipesInfo { get; init; } = [];

        public Unlocker? StationUnlocker { get; init; }

        public RecipeUnlocker? RecipeUnlocker { get; init; }

        /// <summary>One recipe of the offer.</summary>
        public sealed class RecipeInformation
        {
            public Recipe? Recipe { get; init; }
        }
    }
}
