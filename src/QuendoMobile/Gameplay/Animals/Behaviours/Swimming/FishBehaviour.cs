/*
 * Gives the swimming behaviours typed access to their fish and school, and helpers to pick a
 * point, swim to it and report a change of state.
 */
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
using Vornale.Engine.Navigation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Swimming;

/// <summary>What the behaviours of a fish's graph share: the fish, its school and the water they keep to.</summary>
public abstract class FishBehaviour : AnimalBehaviour
{
    /// <summary>
    /// Throws if the behaviour is put on the graph of an animal that is not a Fish.
    /// </summary>
    protected Fish Fish => (Fish)Animal;

    protected FishSchoolArea? School => Fish.ParentSchool is { IsAlive: true } school ? school : null;

    /// <summary>All areas once the school is gone.</summary>
    protected AreaMask Water => School?.OceanMask ?? AreaMask.All;

    protected void ReleaseFromRod() => FishingService.ReleaseFishFromRod(Fish);

    protected void PublishFishStateChanged() =>
        Messages.Publish<OnFishStateChangedMessage, FishBehaviour>(
            this,
            static (message, self) => (message.Fish, message.NewState) = (self.Fish, self.Executer.GetCurrentState())
        );

    /// <summary>
    /// On false the agent keeps the destination it had.
    /// </summary>
    protected bool TrySwimNear(Vector3 target, float reach, AreaMask areas)
    {
        if (!NavigationMesh.TryFindNearest(target, reach, out var point, areas))
            return false;

        Agent.SetDestination(point);
        return true;
    }

    /// <summary>
    /// Needs a living school. The distance is drawn evenly, so points crowd toward the centre: half
    /// fall within half the radius, a quarter of the circle's surface.
    /// </summary>
    protected Vector3 AroundSchool(float radius)
    {
        var (distance, angle) = (Rng.Range(0f, radius), Rng.Range(0f, MathF.Tau));
        return School!.Transform.Position + new Vector3(distance * MathF.Cos(angle), 0f, distance * MathF.Sin(angle));
    }
}
