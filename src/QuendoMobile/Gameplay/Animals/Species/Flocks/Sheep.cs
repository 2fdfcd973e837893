namespace QuendoMobile.Gameplay.Animals.Species.Flocks;

/// <summary>A sheep, to be driven into its pen.</summary>
public sealed class Sheep : LandAnimal
{
    /// <summary>The range of its random avoidance priority: whole numbers, both ends included.</summary>
    [Authored]
    private Vector2 minMaxPriority;

    public override AnimalType AnimalType => AnimalType.Sheep;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        NavMeshAgent.AvoidancePriority = Random.Range((int)minMaxPriority.X, (int)minMaxPriority.Y + 1);
    }
}
