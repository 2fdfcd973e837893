/*
 * Compares the fish's distance to the boat's fishing sphere with a radius and writes the answer to
 * a Bool parameter of the graph. StateInit fetches the collider and Update fetches it again when
 * it is no longer alive. Update then checks that it is a sphere and that the player is aboard
 * before it compares, so a missing or unsuitable collider is logged even while the player is
 * ashore.
 */
using QuendoMobile.Gameplay.Animals.Behaviours.Roaming;
using QuendoMobile.Gameplay.Fishing;
using Vornale.Engine.Physics;
using Vornale.StateMachines;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Swimming;

/// <summary>
/// Keeps a parameter of the graph telling whether the boat's fishing sphere is near. While the player is ashore it
/// stays as it was.
/// </summary>
public sealed class BoatAnimalAreaDistanceCheck : AnimalBehaviour
{
    /// <summary>How the distance to the boat is compared with the radius.</summary>
    public enum CheckMode
    {
        Equal,
        NotEqual,
        Less,
        LessEqual,
        Greater,
        GreaterEqual,
    }

    private Collider? fishingAreaCollider;

    /// <summary>Below 0, the radius is that of the boat's fishing sphere.</summary>
    [Authored]
    public float CustomDistanceCheck { get; set; } = -1f;

    [Authored]
    public CheckMode CompareDistanceMode { get; set; } = CheckMode.Less;

    [Authored, FsmParam(FsmParameterType.Bool)]
    public string IsPlayerCloseParameter { get; set; } = "";

    public override void StateInit(FsmController stateMachine, FsmExecuter executer)
    {
        base.StateInit(stateMachine, executer);
        if (FishingService.BoatController is { IsAlive: true } boat)
            fishingAreaCollider = boat.FishingAreaCollider;
        else
            VorDebug.LogWarning("[BoatAnimalAreaDistanceCheck] BoatController is null", executer);
    }

    protected override void Update()
    {
        // Covers a boat that appeared after StateInit as well as one that has since been replaced.
        if (!fishingAreaCollider.IsAlive)
            fishingAreaCollider = FishingService.BoatController is { IsAlive: true } boat
                ? boat.FishingAreaCollider
                : null;
        if (!fishingAreaCollider.IsAlive)
        {
            VorDebug.LogWarning("[BoatAnimalAreaDistanceCheck] PlayerOrBoatTransform is null", Executer);
            return;
        }
        if (fishingAreaCollider is not SphereCollider sphere)
        {
            VorDebug.LogWarning(
                "[BoatAnimalAreaDistanceCheck] The fishing-area collider is null or not a sphere collider",
                Executer
            );
            return;
        }
        if (!FishingService.IsPlayerOnBoat)
            return;

        // The sphere's radius is scaled by x alone, so this holds for an evenly scaled sphere: a
        // radius of 10 at scale 1.5 reaches 15. A custom radius is taken unscaled.
        var radius = CustomDistanceCheck >= 0f ? CustomDistanceCheck : sphere.Radius * sphere.Transform.LocalScale.X;
        var distance = Vector3.Distance(Position, sphere.Transform.Position);
        Executer.SetBool(IsPlayerCloseParameter, Compare(distance, radius));
    }

    /// <summary>
    /// The mode is carried over by its number, so both enums must list their members in the same
    /// order; Less is 2 in each. Reordering one alone would silently change the comparison.
    /// </summary>
    private bool Compare(float distance, float radius) =>
        PlayerAnimalAreaDistanceCheck.Compare(
            distance,
            radius,
            (PlayerAnimalAreaDistanceCheck.CheckMode)(int)CompareDistanceMode
        );
}
