using Vornale.Engine.Animation.Constraints;

namespace Vornale.Engine.Animation;

/// <summary>The animators and constraints that are enabled, in the order they were.</summary>
internal sealed class AnimationSystem
{
    private readonly List<Animator> due = [];

    public static AnimationSystem Current => PerBoot.Get<AnimationSystem>();

    public EnabledList<Animator> Animators { get; } = new();

    public List<Constraint> Constraints { get; } = [];

    public void AdvanceAnimators()
    {
        // Clips and their events switch objects on and off, which changes the list.
        due.Clear();
        foreach (var animator in Animators)
            due.Add(animator);
        foreach (var animator in due)
        {
            try
            {
                if (animator.IsRunning)
                    animator.Advance();
            }
            catch (Exception error)
            {
                Log.Exception(error, animator);
            }
        }
    }

    public void ApplyConstraints()
    {
        foreach (var constraint in Constraints)
            constraint.Apply();
    }
}
