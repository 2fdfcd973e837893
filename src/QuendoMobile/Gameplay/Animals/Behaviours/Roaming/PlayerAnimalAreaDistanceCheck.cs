using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Roaming;

/// <summary>Keeps a parameter of the graph telling whether the player is close. Outside the animal's area, never.</summary>
public sealed class PlayerAnimalAreaDistanceCheck : AnimalBehaviour
{
    /// <summary>How the distance to the player is compared with the radius.</summary>
    public enum CheckMode
    {
        Equal,
        NotEqual,
        Less,
        LessEqual,
        Greater,
        GreaterEqual,
    }

    /// <summary>Below 0, the radius is that of the player's circle for the species.</summary>
    [Authored]
    public float CustomDistanceCheck { get; set; } = -1f;

    [Authored]
    public CheckMode CompareDistanceMode { get; set; } = CheckMode.Less;

    [Authored, FsmParam(FsmParameterType.Bool)]
    public string IsPlayerCloseParameter { get; set; } = "";

    /// <summary>Widens the radius while the parameter is true, so that it does not flicker at the edge.</summary>
    [Authored]
    public float HysteresisDistance { get; set; } = 2f;

    public static bool Compare(float distance, float radius, CheckMode mode) =>
        mode switch
        {
            CheckMode.Equal => Maths.Approximately(distance, radius),
            CheckMode.NotEqual => !Maths.Approximately(distance, radius),
            CheckMode.Less => distance < radius,
            CheckMode.LessEqual => distance <= radius,
            CheckMode.Greater => distance > radius,
            CheckMode.GreaterEqual => distance >= radius,
            _ => false,
        };

    public bool EvaluateWithHysteresis(float distanceToPlayer, float areaRadius, CheckMode mode) =>
        mode switch
        {
            CheckMode.Less or CheckMode.LessEqual => Compare(distanceToPlayer, areaRadius + HysteresisDistance, mode),
            CheckMode.Greater or CheckMode.GreaterEqual => Compare(
                distanceToPlayer,
                areaRadius - HysteresisDistance,
                mode
            ),
            _ => false,
        };

    protected override void Update()
    {
        if (PlayerTransform is not { } player)
            return;

        if (!IsWithinAreaBounds)
        {
            Executer.SetBool(IsPlayerCloseParameter, false);
            return;
        }
        if (HandlingRadius is not { } handlingRadius)
            return;

        var radius = CustomDistanceCheck >= 0f ? CustomDistanceCheck : handlingRadius;
        var distance = Vector3.Distance(Position, player.Position);
        var isClose = Executer.GetBool(IsPlayerCloseParameter)
            ? EvaluateWithHysteresis(distance, radius, CompareDistanceMode)
            : Compare(distance, radius, CompareDistanceMode);
        Executer.SetBool(IsPlayerCloseParameter, isClose);
    }
}
