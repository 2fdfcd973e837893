using Vornale.Engine.Animation;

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
}
