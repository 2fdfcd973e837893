/*
 * Drives a hunted fish: it swims away from the boat while a rod, once assigned, fills its handling
 * time. Update goes through its conditions in order, first the player aboard, then a fitting tool,
 * then the catch, and last the flight, and stops at the first of the two conditions that fails.
 * isAssignedToRod mirrors the hold on a rod and wasCaptured tells Exit how the flight ended. Enter
 * and Exit must stay paired, because Exit undoes the event subscription and the change of
 * acceleration.
 */
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Swimming;

/// <summary>
/// Runs from the boat along its school's outer circle. Inside the boat's fishing sphere it takes a free rod, if the
/// player has one that can catch it, and is caught once it has stayed on the rod long enough.
/// </summary>
public sealed class FishFleeBehaviour : FishBehaviour
{
    public const float MissingToolNotifyInterval = 2f;
    private const float LeastLength = 1e-5f;

    private float lastRecalculateTime;
    /// <summary>
    /// Saved on Enter and restored by Exit. The tuple reads the old value before it writes the new
    /// one, so both fit in one assignment.
    /// </summary>
    private float originalAcceleration;
    private bool isAssignedToRod;
    private bool wasCaptured;
    /// <summary>
    /// Not reset on Enter, so a fish that flees again soon does not repeat the notice early.
    /// </summary>
    private float nextMissingToolNotifyTime;

    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string CapturedParam { get; set; } = "";

    protected override void Enter()
    {
        lastRecalculateTime = 0f;
        Fish.ResetInteractionTime();
        (isAssignedToRod, wasCaptured) = (false, false);
        (originalAcceleration, Agent.Acceleration) = (Agent.Acceleration, Fish.FleeAcceleration);
        Fish.OnLeftWater += ForgetRod;
        PickFleePoint();
        PublishStateChanged();
        PublishFishStateChanged();
    }

    protected override void Update()
    {
        Agent.Speed = Fish.FleeSpeed;
        // Ashore, the rod is let go and no new point is picked; the fish only finishes the path it
        // has.
        if (!FishingService.IsPlayerOnBoat)
        {
            ReleaseFromRod();
            isAssignedToRod = false;
            return;
        }
        if (!OwnsAnyRequiredTool())
        {
            NotifyMissingTool();
            return;
        }

        if (FishingService.BoatController?.FishingAreaCollider is SphereCollider { IsAlive: true } sphere)
            TryToCatch(sphere);
        KeepFleeing();
    }

    protected override void Exit()
    {
        // Sent for any flight that did not end in a capture, even if the fish never took a rod.
        if (!wasCaptured)
            BaseFishMessage.Publish<OnFishReleasedMessage>(Fish);
        // Left subscribed, the handler would be added once more by the next Enter.
        Fish.OnLeftWater -= ForgetRod;
        ReleaseFromRod();
        isAssignedToRod = false;
        Agent.Acceleration = originalAcceleration;
        Agent.ClearPath();
    }

    private void TryToCatch(SphereCollider sphere)
    {
        var isInside =
            Vector3.Distance(Position, sphere.Transform.Position) <= sphere.Radius * sphere.Transform.LocalScale.X;
        if (!isInside)
        {
            // Leaving the sphere costs the fish its rod but not the time gathered; this class
            // resets that only on Enter.
            if (isAssignedToRod)
                ReleaseFromRod();
            isAssignedToRod = false;
            return;
        }
        // A fish on cooldown keeps a rod it already has, but gathers no time.
        if (Fish.IsOnInteractionCooldown)
            return;

        // The assignment comes last because it takes a rod, so it must run only once the other two
        // conditions hold. The message goes out once per assignment.
        if (!isAssignedToRod && FishingService.CanStartFishing() && FishingService.TryAssignFishToRod(Fish))
        {
            isAssignedToRod = true;
            BaseFishMessage.Publish<OnFishBeingCapturedMessage>(Fish);
        }
        if (!isAssignedToRod)
            return;

        Fish.UpdateInteractionTime();
        if (Fish.InteractionTime >= Fish.MaximumInteractionTime)
        {
            // Set before the trigger, so that Exit finds it true and does not report the fish as
            // released.
            wasCaptured = true;
            Executer.SetTrigger(CapturedParam);
        }
    }

    private void KeepFleeing()
    {
        if (Agent.IsPathPending)
            return;

        // A new point is due when the path is missing or finished, or when the interval has
        // passed.
        var isDue = Time.Now - lastRecalculateTime >= Fish.FleeRecalculateInterval;
        if (Agent.HasPath && Agent.RemainingDistance > Agent.StoppingDistance && !isDue)
            return;

        PickFleePoint();
        lastRecalculateTime = Time.Now;
    }

    private void PickFleePoint()
    {
        if (School is not { } school || FishingService.BoatTransform is not { IsAlive: true } boat)
            return;

        var fromBoat = Position - boat.Position;
        // A fish right at the boat has no direction away from it. Unless randomness adds one, its
        // target is then the school's centre.
        var away = fromBoat.Length() <= LeastLength ? Vector3.Zero : fromBoat.Normalized().Flat();
        if (Fish.FleeDirectionRandomness > 0f)
        {
            var chance = OrZero(new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f)));
            // With a randomness of 0.5, (1, 0, 0) and a chance of (0, 0, 1) give (1, 0, 0.5),
            // normalised to about (0.89, 0, 0.45).
            away = OrZero(away + chance * Fish.FleeDirectionRandomness);
        }
        // The target is measured from the school's centre, not from the fish, which keeps the
        // flight on the circle. With a radius of 20, mesh up to 10 from the target will do. All
        // areas are allowed here, not just the school's water.
        TrySwimNear(school.Transform.Position + away * school.FleeingRadius, school.FleeingRadius / 2f, AreaMask.All);
    }

    /// <summary>Asked in every frame of a flight, so counted through rather than searched with a closure.</summary>
    private bool OwnsAnyRequiredTool()
    {
        if (PlayerFinder.PlayerInventory is not { } inventory)
            return false;

        var tools = Fish.RequiredTools;
        // One of the required tools is enough.
        for (var i = 0; i < tools.Count; i++)
        {
            if (inventory.GetAmountOf(tools[i].Id) > 0)
                return true;
        }
        return false;
    }

    private void NotifyMissingTool()
    {
        if (Time.Now < nextMissingToolNotifyTime)
            return;

        nextMissingToolNotifyTime = Time.Now + MissingToolNotifyInterval;
        // A tool of the right type that is not good enough is reported by its own type; only
        // without one are the required types listed.
        var lesser = HarvestValidator.GetBestToolOfSameTypeFromInventory(Fish.Source, PlayerFinder.PlayerInventory);
        Messages.Publish<OnMissingToolMessage, (Tool?, IReadOnlyList<Tool>)>(
            (lesser, Fish.RequiredTools),
            static (message, tools) =>
            {
                var (lesser, required) = tools;
                // Cleared before filling, so that only this fish's types are reported.
                message.RequiredToolTypes.Clear();
                if (lesser is not null)
                {
                    message.Kind = ToolRequirementKind.WrongToolOfType;
                    message.RequiredToolTypes.Add(lesser.Type);
                    return;
                }
                message.Kind = ToolRequirementKind.Missing;
                foreach (var type in required.Select(tool => tool.Type).Where(type => type != ToolType.None).Distinct())
                    message.RequiredToolTypes.Add(type);
            }
        );
    }

    /// <summary>A fish taken out of the water has already let go of its rod.</summary>
    private void ForgetRod() => isAssignedToRod = false;

    /// <summary>
    /// Vectors too short to have a meaningful direction become zero instead of being normalised.
    /// </summary>
    private static Vector3 OrZero(Vector3 vector) =>
        vector.Length() <= LeastLength ? Vector3.Zero : vector.Normalized();
}
