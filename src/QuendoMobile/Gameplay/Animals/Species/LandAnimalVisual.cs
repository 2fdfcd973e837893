using Vornale.Engine.Animation;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace QuendoMobile.Gameplay.Animals.Species;

/// <summary>Drives an animal's animator from its movement and from the names of its states.</summary>
public abstract class LandAnimalVisual : Component, ICheckable
{
    private const float LeastStepSquared = 0.0001f;

    private Vector3 previousPosition;

    [Authored]
    protected Animator Animator { get; private set; } = null!;

    [Authored]
    protected HashedName IdleVariationParam { get; private set; }

    [Authored]
    protected HashedName MovementParam { get; private set; }

    protected abstract LandAnimal Animal { get; }

    /// <summary>The animator parameters that the species uses besides the two above.</summary>
    protected virtual IEnumerable<HashedName> FurtherParameters => [];

    /// <summary>Marks the stretches in which a tween moves the animal, with its agent disabled.</summary>
    protected bool IsTransformWalking { get; private set; }

    void ICheckable.Check(CheckReport report)
    {
        var known = Animator.Parameters.Select(parameter => parameter.Name).ToList();
        IEnumerable<HashedName> used = [IdleVariationParam, MovementParam, .. FurtherParameters];
        foreach (var name in used.Select(each => each.Name).Except(known))
            report.Error($"the animator has no parameter '{name}'{Spelling.Hint(name, known)}");
    }

    protected override void WhenCreated()
    {
        previousPosition = Animal.Transform.Position;
        Animal.OnMovementStopped += OnMovementStopped;
        Animal.OnAnimalStateChanged += OnStateChanged;
    }

    protected override void WhenDestroyed()
    {
        Animal.OnMovementStopped -= OnMovementStopped;
        Animal.OnAnimalStateChanged -= OnStateChanged;
    }

    protected abstract void OnMovementStopped();

    protected abstract void OnStateChanged(string state);

    protected void StartTransformWalking() =>
        (previousPosition, IsTransformWalking) = (Animal.Transform.Position, true);

    protected void StopTransformWalking() => IsTransformWalking = false;

    /// <summary>Once a frame: turns a tweened animal the way it goes, and gives the ground covered since last time.</summary>
    protected float TrackStep()
    {
        var step = (Animal.Transform.Position - previousPosition).Flat();
        previousPosition = Animal.Transform.Position;
        if (IsTransformWalking && !Animal.NavMeshAgent.Enabled && step.LengthSquared() > LeastStepSquared)
            Animal.Transform.Rotation = Quaternion.LookAlong(step.Normalized());
        return step.Length();
    }
}
