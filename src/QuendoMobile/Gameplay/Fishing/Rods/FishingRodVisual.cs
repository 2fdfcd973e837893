using Vornale.Engine.Animation;
using Vornale.Engine.Animation.Constraints;

namespace QuendoMobile.Gameplay.Fishing.Rods;

/// <summary>The rod that the boat fishes with, as it is seen: its lines start at its tip.</summary>
public sealed class FishingRodVisual : Component
{
    [Authored]
    private Transform fishingLinePoint = null!;

    [Authored]
    private Animator? animator;

    public Transform FishingLinePoint => fishingLinePoint;

    public Animator? Animator => animator;

    /// <summary>Holds a line's start to this rod's tip.</summary>
    public void SetUpFishingRod(PositionConstraint constraint)
    {
        if (constraint.Sources.Count == 0)
            constraint.Sources.Add(new ConstraintSource());
        constraint.Sources[0] = new ConstraintSource(fishingLinePoint, weight: 1f);
    }
}
