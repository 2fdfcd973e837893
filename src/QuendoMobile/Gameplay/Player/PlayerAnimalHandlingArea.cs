/*
 * Tracks which pen areas the player is in and shows, grows, shrinks and hides the matching
 * circles. Trigger events from the tracking collider fill and empty playerInsideAreas, switch the
 * circles and publish the entered and exited messages. Messages about the carried animals hide a
 * circle or bring it back in between. Every size change goes through Resize, and every lookup by
 * species through IndexOf, which ties areaHandles to initialScales.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Carrying;
using QuendoMobile.Gameplay.Followers;
using Vornale.Engine.Physics;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.Utils.Collections;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Player;

/// <summary>
/// The circles around the player that animals measure their distance against, one for each species. A circle is shown
/// while the player is in the pen area of its species. A species without a circle has no reach.
/// </summary>
public sealed class PlayerAnimalHandlingArea : Component
{
    [Authored]
    private TriggerEventSender playerTrackingAreaCollider = null!;

    [Authored]
    private List<AreaHandle> areaHandles = [];

    [Authored]
    private float scaleDuration = 0.3f;

    [Authored]
    private Ease scaleEase = Ease.BackOut;

    /// <summary>
    /// Kept in order of entry and without duplicates, since CurrentAnimalType reads the first
    /// element.
    /// </summary>
    private readonly List<AnimalType> playerInsideAreas = [];
    /// <summary>
    /// Runs parallel to areaHandles, index for index, so the handles must not be reordered, added
    /// or removed after WhenCreated.
    /// </summary>
    private List<Vector3> initialScales = [];
    private AnimalType lastEnteredAnimalType;

    /// <summary>Of the pen areas that the player is in, the one entered first.</summary>
    public AnimalType? CurrentAnimalType => playerInsideAreas.Count > 0 ? playerInsideAreas[0] : null;

    /// <summary>Follows the circle's scale, so it is less while the circle grows or shrinks.</summary>
    public float GetAreaRadius(AnimalType type) =>
        CircleOf(type) is { } circle ? circle.Radius * circle.Transform.LocalScale.X : 0f;

    /// <summary>
    /// Still true while a circle shrinks, because the object is switched off only when the tween
    /// completes.
    /// </summary>
    public bool IsAreaShown(AnimalType type) => CircleOf(type) is { SceneObject.IsActive: true };

    public Bounds GetAreaBounds(AnimalType type) => CircleOf(type)?.Bounds ?? default;

    public void EnableArea(AnimalType type)
    {
        if (CircleOf(type) is not { } circle)
            return;

        circle.SceneObject.SetActive(true);
        // IndexOf cannot give -1 here, as CircleOf has just found a handle for this species. The
        // target is the recorded scale, not the current one, which may be anywhere down to zero
        // after a shrink.
        Resize(circle, initialScales[IndexOf(type)]);
    }

    public void DisableArea(AnimalType type)
    {
        if (CircleOf(type) is { } circle)
            Hide(circle, instant: false);
    }

    public void DisableAllAreas(bool instant)
    {
        foreach (var handle in areaHandles)
            Hide(handle.AreaCollider, instant);
    }

    protected override void WhenCreated()
    {
        playerTrackingAreaCollider.OnEnter += CheckEnteredAnyAnimalArea;
        playerTrackingAreaCollider.OnExit += CheckExitedAnyAnimalArea;
        // Must be read before anything resizes a circle, or a shrunken scale would become the full
        // size. The instant hide that follows leaves the scale alone.
        initialScales = areaHandles.ConvertAll(handle => handle.AreaCollider.Transform.LocalScale);
        DisableAllAreas(instant: true);
    }

    protected override void WhenStarted()
    {
        this.Listen<OnAnimalStackReceivedAnimalMessage>(OnAnimalPickedUp);
        this.Listen<OnAnimalStackEmptyMessage>(OnLastAnimalPutDown);
        this.Listen<OnHorseDismountTransitionStartedMessage>(() => DisableArea(AnimalType.Cow));
    }

    protected override void WhenDestroyed()
    {
        playerTrackingAreaCollider.OnEnter -= CheckEnteredAnyAnimalArea;
        playerTrackingAreaCollider.OnExit -= CheckExitedAnyAnimalArea;
    }

    private void CheckEnteredAnyAnimalArea(Collider other)
    {
        if (other.GetComponentInParent<AnimalAreaBounds>() is not { } pens)
            return;
        // The collider has to be the very one that the pens hold for a species in areaHandles. A
        // pen area whose species has no circle is ignored entirely: it is not listed and no
        // message goes out.
        if (areaHandles.Find(handle => pens.GetAnimalArea(handle.AnimalType) == other) is not { AnimalType: var type })
            return;

        playerInsideAreas.AddIfNew(type);
        lastEnteredAnimalType = type;
        EnableArea(type);
        Messages.Publish<OnPlayerEnteredAnimalAreaMessage>(message => message.AnimalType = type);
    }

    private void CheckExitedAnyAnimalArea(Collider other)
    {
        // Unlike on entry, the species is not worked out: leaving any collider below an
        // AnimalAreaBounds empties the list and shrinks all the circles.
        if (other.GetComponentInParent<AnimalAreaBounds>() is null)
            return;

        playerInsideAreas.Clear();
        DisableAllAreas(instant: false);
        Messages.Publish<OnPlayerExitedAnimalAreaMessage>(message => message.AnimalType = lastEnteredAnimalType);
    }

    private void OnAnimalPickedUp(OnAnimalStackReceivedAnimalMessage message)
    {
        // Only the pick-up that fills the stack hides a circle, that of the animal just received.
        if (message is { Stack.IsFull: true, Animal: { } animal })
            DisableArea(animal.AnimalType);
    }

    private void OnLastAnimalPutDown(OnAnimalStackEmptyMessage message)
    {
        // The list check keeps the circle hidden when the last animal is put down outside the pen
        // area of its species.
        if (message.Animal is { } animal && playerInsideAreas.Contains(animal.AnimalType))
            EnableArea(animal.AnimalType);
    }

    private void Hide(SphereCollider circle, bool instant)
    {
        if (instant)
        {
            Tweens.Kill(circle.Transform);
            circle.SceneObject.SetActive(false);
        }
        else
        {
            Resize(circle, Vector3.Zero).OnCompleted(() => circle.SceneObject.SetActive(false));
        }
    }

    private Tween Resize(SphereCollider circle, Vector3 scale)
    {
        // Ends any tween still running on the circle, so that a grow and a shrink never pull at
        // the same scale together.
        Tweens.Kill(circle.Transform);
        return circle.Transform.TweenScale(scale, scaleDuration).WithEase(scaleEase);
    }

    private SphereCollider? CircleOf(AnimalType type) =>
        IndexOf(type) is >= 0 and var index ? areaHandles[index].AreaCollider : null;

    // Every animal asks every frame, so no predicate is allocated here.
    private int IndexOf(AnimalType type)
    {
        // If a species is listed twice, the first handle wins. The -1 for no match becomes a null
        // circle in CircleOf, which callers treat as nothing to do.
        for (var index = 0; index < areaHandles.Count; index++)
        {
            if (areaHandles[index].AnimalType == type)
                return index;
        }
        return -1;
    }

    /// <summary>The circle of one species.</summary>
    public sealed class AreaHandle
    {
        [Authored]
        public AnimalType AnimalType { get; init; }

        [Authored]
        public SphereCollider AreaCollider { get; init; } = null!;
    }
}
