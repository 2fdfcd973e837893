namespace QuendoMobile.Gameplay.Animals.Behaviours.Roaming;

/// <summary>Deals the agent a random avoidance priority, so that of two animals that meet, one gives way.</summary>
public sealed class AnimalSetAgentPriority : AnimalBehaviour
{
    /// <summary>Whole numbers; the upper bound is never dealt.</summary>
    [Authored]
    public Vector2 PriorityRange { get; set; }

    protected override void Enter()
    {
        if (Agent.IsAlive)
            Agent.AvoidancePriority = Animal.Random.Range((int)PriorityRange.X, (int)PriorityRange.Y);
    }
}
