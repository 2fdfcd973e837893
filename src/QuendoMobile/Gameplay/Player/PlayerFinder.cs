/*
 * Gives static access to one service that holds a component cache for the player and one for the
 * follower. Registration components hand in their transforms, and the properties look components
 * up through the caches. Each lookup passes through null checks, so callers must expect null
 * before the service exists and before anyone registers. On starting, the service publishes a
 * message that lets waiting components register, and a player's registration publishes another
 * that renews the inventory handovers.
 */
using QuendoMobile.Gameplay.Animals.Carrying;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Followers.Horses;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player.Lookup;
using QuendoMobile.Gameplay.Player.Movement;
using Vornale.Engine.Rendering.Sight;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.InventorySystem.Transfers;
using Vornale.MessageSystem;
using Vornale.Services;

namespace QuendoMobile.Gameplay.Player;

/// <summary>Where everyone finds the player, the follower and their components. All are null until they register.</summary>
public sealed class PlayerFinder : BaseService<PlayerFinder, PlayerFinderSettings>
{
    [Authored]
    private string playerTag = Tags.Player;

    /// <summary>
    /// Replaced as a whole at each registration, so nothing looked up for an earlier player carries
    /// over to the next.
    /// </summary>
    private ComponentCache? player;
    private ComponentCache? follower;

    public static PlayerFinder? Service => Instance;

    /// <summary>
    /// Usable even without a service, when it falls back to the default tag.
    /// </summary>
    public static string PlayerTag => Service?.playerTag ?? Tags.Player;
    public static Transform? PlayerTransform => Player?.Owner;
    public static PlayerController? PlayerController => Player?.OnOwner<PlayerController>();
    public static BlockPlayerMovement? BlockMovement => Player?.OnOwner<BlockPlayerMovement>();
    public static PlayerTeleport? PlayerTeleport => Player?.OnOwner<PlayerTeleport>();
    public static KeepInSight? PlayerSight => Player?.OnOwner<KeepInSight>();
    public static PlayerAnimalHandlingArea? PlayerAnimalHandlingArea => Player?.InChildren<PlayerAnimalHandlingArea>();
    public static CelebrationItemsList? CelebrationItemsList => Player?.OnOwner<CelebrationItemsList>();
    public static AnimalStack? PlayerAnimalStack => Player?.InChildren<AnimalStack>();
    public static Inventory? PlayerInventory => Player?.InChildren<Inventory>();
    public static Receiver? PlayerInventoryReceiver => Player?.InChildren<Receiver>();
    public static Crafting? PlayerCrafting => Player?.InChildren<Crafting>();

    /// <summary>Searched for on every call, since it is inactive while the player is on foot.</summary>
    public static MountedHorseVisual? MountedHorseVisual =>
        PlayerTransform?.GetComponentInChildren<MountedHorseVisual>(includeInactive: true);

    public static Transform? FollowerTransform => Follower?.Owner;
    public static FollowerController? FollowerController => Follower?.OnOwner<FollowerController>();

    private static ComponentCache? Player => Service?.player;
    private static ComponentCache? Follower => Service?.follower;

    public static void SetPlayerTransform(Transform transform)
    {
        // Stored before the message goes out, because PlayerInventoryHandover reads
        // PlayerInventory as soon as it hears it. With no service nothing is stored, so
        // PlayerFinderRegistration waits for an initialized one.
        Service?.player = new ComponentCache(transform);
        Messages.Publish<OnPlayerFinderTransformSetted>();
    }

    /// <summary>
    /// Publishes no message, unlike the player's registration, so code that needs the follower has
    /// to read it when needed.
    /// </summary>
    public static void SetFollowerTransform(Transform transform) => Service?.follower = new ComponentCache(transform);

    protected override void ForgetWorld() => player = follower = null;

    /// <summary>
    /// A handover that hears this before the player has registered finds no inventory yet, and
    /// receives it on the message from SetPlayerTransform.
    /// </summary>
    protected override void Preprocess() => Messages.Publish<OnPlayerFinderServiceInitialized>();
}

/// <summary>When the <see cref="PlayerFinder"/> starts.</summary>
public sealed class PlayerFinderSettings : BaseServiceSettings;
