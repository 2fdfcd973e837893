using Vornale.Engine.Physics;

/// <summary>The herding prototype's pen: a sheep that runs into its trigger is collected.</summary>
public sealed class PT_SheepPenTrigger : Component
{
    [Authored]
    private string sheepTag = "Sheep";

    [Authored]
    private float attractionUpdateInterval = 0.5f;

    [Authored]
    private float attractionFieldRadius = 15f;

    private readonly List<PT_SheepBehaviour> attractedSheep = [];
    private float lastUpdateTime;

    public IReadOnlyList<PT_SheepBehaviour> AttractedSheep => attractedSheep;

    public Transform GetTransform() => Transform;

    public float GetAttractionFieldRadius() => attractionFieldRadius;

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

    protected override void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == sheepTag && other.GetComponent<PT_SheepBehaviour>() is { } sheep)
            sheep.CollectSheep();
    }
}
