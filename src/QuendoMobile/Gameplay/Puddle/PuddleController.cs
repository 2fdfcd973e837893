using QuendoMobile.Gameplay.Harvesting;
using Vornale.Engine.Animation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Puddle;

/// <summary>
/// A patch of blight on the water, which is cleaned by wearing its source away: its pieces drift off and vanish, and
/// come back when the source grows again.
/// </summary>
public sealed class PuddleController : Component
{
    [Authored]
    private HarvestableSource? harvestableSource;

    /// <summary>Dissolves when the puddle is cleaned.</summary>
    [Authored]
    private Animator? submergedVineyardAnimator;

    [Authored]
    private HashedName dissolveParam;

    private List<PuddlePiece> puddlePieces = [];

    public HarvestableSource? HarvestableSource => harvestableSource;

    public IReadOnlyList<PuddlePiece> Pieces => puddlePieces;

    /// <summary>Some piece of it still floats.</summary>
    public bool IsActive => puddlePieces.Exists(piece => !piece.IsDestroyed);

    protected override void WhenCreated()
    {
        harvestableSource ??= GetComponentInParent<HarvestableSource>(includeInactive: true);
        puddlePieces = GetComponentsInChildren<PuddlePiece>(includeInactive: true);
        foreach (var piece in puddlePieces)
            piece.SetRepelMode(true);
        if (harvestableSource is not { } source)
            return;

        source.OnDepleted += HandleSourceDepleted;
        source.OnRespawned += HandleSourceRespawned;
        UndoWhenDestroyed(() =>
        {
            source.OnDepleted -= HandleSourceDepleted;
            source.OnRespawned -= HandleSourceRespawned;
        });
    }

    private void HandleSourceDepleted()
    {
        foreach (var piece in puddlePieces)
            piece.Despawn(useDelay: true);
        if (submergedVineyardAnimator is { } animator)
            animator.SetTrigger(dissolveParam);
        Announce<OnPuddleCleanedMessage>();
    }

    private void HandleSourceRespawned()
    {
        foreach (var piece in puddlePieces)
            piece.TriggerRespawn();
        Announce<OnPuddleStartSpawnMessage>();
    }

    private void Announce<T>()
        where T : BasePuddleControllerMessage, new() =>
        Messages.Publish<T, PuddleController>(this, static (message, puddle) => message.Puddle = puddle);
}
