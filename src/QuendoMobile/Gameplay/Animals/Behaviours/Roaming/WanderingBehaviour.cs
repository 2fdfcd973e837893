using Vornale.Engine.Physics;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Roaming;

/// <summary>What the two ways of wandering share.</summary>
public abstract class WanderingBehaviour : AnimalBehaviour
{
    /// <summary>The least distance of a wander point from every side of the area.</summary>
    [Authored]
    public float BorderMargin { get; set; } = 2f;

    public static bool IsPointInBounds(Vector3 worldPoint, Collider? collider) =>
        !collider.IsAlive || new AreaFrame(collider).Contains(worldPoint);
}
