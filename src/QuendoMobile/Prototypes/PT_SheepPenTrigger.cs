/*
 * Collects tagged sheep that enter its trigger, and registers itself with the manager so that
 * fleeing sheep can find it. On a timer it also lists the running sheep around it, which only
 * observes them: the pull itself is worked out in PT_SheepBehaviour.
 */
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;

/// <summary>The herding prototype's pen: a sheep that runs into its trigger is collected.</summary>
public sealed class PT_SheepPenTrigger : Component, IHasGuides
{
    private static readonly Color Green = new(0f, 1f, 0f);

    [Authored]
    private string sheepTag = "Sheep";

    [Authored]
    private float attractionUpdateInterval = 0.5f;

    /// <summary>
    /// Bounds the list and the guide only; the reach of the pull is each sheep's own
    /// penAttractionRadius.
    /// </summary>
    [Authored]
    private float attractionFieldRadius = 15f;

    [Authored]
    private bool showAttractionField = true;

    [Authored]
    private Color attractionFieldColor = new(1f, 0.5f, 0f, 0.3f);

    private readonly List<PT_SheepBehaviour> attractedSheep = [];
    private float lastUpdateTime;

    /// <summary>
    /// A view of the live list, which is emptied and refilled at each update, so a caller who needs
    /// a lasting result must copy it.
    /// </summary>
    public IReadOnlyList<PT_SheepBehaviour> AttractedSheep => attractedSheep;

    public Transform GetTransform() => Transform;

    public float GetAttractionFieldRadius() => attractionFieldRadius;

    /// <summary>Its own volume, a box of its scale, and the field within which running sheep are counted.</summary>
    void IHasGuides.DrawGuides(Guides guides)
    {
        guides.Box(Green, Bounds.Around(Transform.Position, Transform.WorldScale / 2f));
        if (showAttractionField)
            guides.Sphere(attractionFieldColor, Transform.Position, attractionFieldRadius);
    }

    /// <summary>
    /// The manager sets Instance when created, ahead of this. Without a manager nothing is
    /// registered.
    /// </summary>
    protected override void WhenStarted() => PT_SheepManager.Instance?.RegisterPen(this);

    protected override void EachFrame()
    {
        if (Time.Now - lastUpdateTime <= attractionUpdateInterval)
            return;

        attractedSheep.Clear();
        foreach (var sheep in Scenes.FindAll<PT_SheepBehaviour>())
        {
            if (
                sheep.SceneObject.Tag == sheepTag
                && sheep.GetCurrentState() == PT_SheepBehaviour.SheepState.Running
                && Vector3.Distance(sheep.Transform.Position, Transform.Position) <= attractionFieldRadius
            )
                attractedSheep.Add(sheep);
        }

        lastUpdateTime = Time.Now;
    }

    /// <summary>
    /// The sheep's state is not tested, so one that merely wanders in is collected too.
    /// CollectSheep ignores a sheep already caught.
    /// </summary>
    protected override void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == sheepTag && other.GetComponent<PT_SheepBehaviour>() is { } sheep)
            sheep.CollectSheep();
    }
}
