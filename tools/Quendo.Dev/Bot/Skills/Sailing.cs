using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Fishing;
using Vornale.Characters;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot goes by sea: it rings a shore's bell for the boat, walks aboard from the jetty, steers the boat with the
/// stick as it would Quendo, and lands at another jetty's end. After every landing Quendo and Biscuit stand on land.
/// The Dunes' lagoon is water of its own, which the boat reaches only when the lagoon's bell calls it.
/// </summary>
public static class Sailing
{
    /// <summary>Every jetty, and the bell at its foot.</summary>
    public static readonly (string Jetty, string Bell)[] Jetties =
    [
        ("Harbour Jetty", "Harbour Bell"),
        ("Vale Jetty", "Vale Bell"),
        ("Cove Jetty", "Cove Bell"),
        ("Lagoon Jetty", "Lagoon Bell"),
        ("Islet Jetty", "Islet Bell"),
    ];

    // A boat this near a jetty's end lies at it.
    private const float MooredReach = 7f;
    private const float OnWaterReach = 4f;
    private const float BoardingMargin = 0.6f;
    private const float ClearingMargin = 1.5f;
    private const int ClearingTries = 12;
    private const float BellReach = 1.8f;
    private const float SeatedReach = 0.1f;

    // The sea end of a jetty's deck, from the jetty's middle.
    private const float JettyReach = 3.2f;
    private const float ReplanSeconds = 0.5f;
    private const float CornerReach = 2f;
    private const float LongestVoyageSeconds = 120f;
    private const float BellSeconds = 15f;
    private const float JumpSeconds = 4f;
    private const float MidJumpSeconds = 0.3f;
    private const float UnderWaySeconds = 1.2f;

    extension(GameBot bot)
    {
        public bool IsAboard => FishingService.IsPlayerOnBoat;

        public BoatController Boat => FishingService.BoatController ?? throw bot.Failure("There is no boat.");

        /// <summary>The sea end of the jetty of that name, where the boat lands and boards.</summary>
        public Vector2 EndOf(string jettyName)
        {
            var jetty = bot.Find(jettyName);
            return (jetty.Position + jetty.Forward * JettyReach).XZ;
        }

        /// <summary>
        /// Aboard on the water that holds that point: by the boat where it lies if it can be walked to and sails there,
        /// else by the bell of a jetty on that water. It lands first if the boat is on other water.
        /// </summary>
        /// <param name="approach">Brings Quendo to a place on foot, through whatever lies between.</param>
        public void GoAfloatFor(Vector3 water, Action<Transform> approach)
        {
            if (bot.IsAboard && SailsBetween(bot.Boat.Transform.Position, water))
                return;
            if (bot.IsAboard)
                bot.SailTo(bot.NearestJettyByWater());

            var boat = bot.Boat.Transform.Position;
            var player = bot.Player.Position;
            var moored = Jetties.FirstOrDefault(each =>
                Vector2.Distance(bot.EndOf(each.Jetty), boat.XZ) <= MooredReach
                && WalksBetween(player, bot.Find(each.Jetty).Position)
                && SailsBetween(boat, water)
            );
            if (moored.Jetty is not null)
            {
                approach(bot.Find(moored.Jetty));
                bot.Board();
                return;
            }

            var (_, bell) = Jetties.FirstOrDefault(each =>
                WalksBetween(player, bot.Find(each.Bell).Position) && SailsBetween(bot.OnWaterOff(each.Jetty), water)
            );
            if (bell is null)
                throw bot.Failure($"No bell can be walked to that calls the boat to the water at {water}.");
            approach(bot.Find(bell));
            bot.RingFor(bell);
            bot.Board();
        }

        /// <summary>Crosses by boat to a place that cannot be walked to, and lands at the jetty nearest it.</summary>
        public void SailOver(Transform place, Action<Transform> approach)
        {
            var jetty = Jetties
                .Select(each => each.Jetty)
                .MinBy(name => Vector3.Distance(bot.Find(name).Position, place.Position))!;
            bot.GoAfloatFor(bot.OnWaterOff(jetty), approach);
            bot.SailTo(jetty);
        }

        /// <summary>The jetty that the boat can sail to from where it lies, nearest first.</summary>
        public string NearestJettyByWater()
        {
            var boat = bot.Boat.Transform.Position;
            return Jetties
                    .Select(each => each.Jetty)
                    .Where(name => SailsBetween(boat, bot.OnWaterOff(name)))
                    .MinBy(name => Vector2.Distance(bot.EndOf(name), boat.XZ))
                ?? throw bot.Failure($"No jetty can be sailed to from {boat}.");
        }

        /// <summary>Open water just off the end of that jetty.</summary>
        public Vector3 OnWaterOff(string jettyName)
        {
            var end = bot.EndOf(jettyName);
            return NavigationMesh.TryFindNearest(new(end.X, 0f, end.Y), OnWaterReach, out var water, AreaMask.Ocean)
                ? water
                : throw bot.Failure($"There is no water off the end of {jettyName}.");
        }

        /// <summary>
        /// Walks up to a shore's bell, presses its balloon, and waits for the boat to lie at its mooring. The callback
        /// runs as the bell swings. Should Quendo walk into the boat on the way, he stays aboard and rings nothing.
        /// </summary>
        public void RingFor(string bellName, Action? ringing = null)
        {
            var bell = bot.Find<BoatTeleporter>(bellName);
            var call = bell.RequireComponent<BoatTeleporterUI>();
            var foot = bell.Transform.Position.XZ;
            // A boat that lies by the way takes in a Quendo who walks into it, and then no bell is needed.
            bot.Chase(() => foot, () => bot.IsAboard || Vector2.Distance(bot.Position, foot) <= BellReach, BellReach);
            if (bot.IsAboard)
                return;
            bot.Press($"{bellName}/Balloon/Canvas/Near");
            if (ringing is not null)
            {
                bot.WaitUntil(() => call.IsRinging, BellSeconds, $"{bellName} to ring");
                bot.Wait(MidJumpSeconds);
                ringing();
            }
            bot.WaitUntil(() => !call.IsCalling && bell.IsBoatInPosition, BellSeconds, $"the boat at {bellName}");
            bot.Wait(0.6f);
        }

        /// <summary>
        /// Aboard where the boat landed, or by that shore's bell if it lies out of reach of the boards. Only a fresh
        /// step into the boat boards it, so Quendo first walks out of its reach.
        /// </summary>
        /// <returns>Whether he walked aboard where the boat landed.</returns>
        public bool BoardAgain(string bellName)
        {
            var walked = bot.CanWalkAboard();
            if (walked)
                bot.LeaveBoardingReach();
            else
                bot.RingFor(bellName);
            bot.Board();
            return walked;
        }

        /// <summary>Walks to ground that Quendo can reach, clear of the boat's boarding reach.</summary>
        public void LeaveBoardingReach()
        {
            var (centre, radius) = BoardingReach(bot.Boat);
            var player = bot.Player.Position;
            // Straight away from the boat first, then ever more aside: a way past the boat would walk into it.
            var outward = MathF.Atan2(player.Z - centre.Z, player.X - centre.X);
            for (var turn = 0; turn < ClearingTries; turn++)
            {
                var angle = outward + (turn + 1) / 2 * (turn % 2 == 0 ? 1 : -1) * MathF.Tau / ClearingTries;
                var away = player + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (radius + ClearingMargin);
                if (
                    NavigationMesh.TryFindNearest(away, ClearingMargin, out var ground, AreaMask.Land)
                    && Vector2.Distance(ground.XZ, centre.XZ) > radius + ClearingMargin / 2f
                    && WalksBetween(player, ground)
                )
                {
                    bot.WalkTo(ground.XZ);
                    return;
                }
            }
            throw bot.Failure("No ground clear of the boat's boarding reach can be walked to.");
        }

        /// <summary>
        /// Whether the boat lies where Quendo can walk into it: its boarding reach takes in land that he can walk to,
        /// which a railing may keep from him.
        /// </summary>
        public bool CanWalkAboard()
        {
            var (centre, radius) = BoardingReach(bot.Boat);
            return NavigationMesh.TryFindNearest(centre, radius - BoardingMargin, out var ground, AreaMask.Land)
                && WalksBetween(bot.Player.Position, ground);
        }

        /// <summary>
        /// Walks at the boat from the jetty it lies by until the player is aboard and at the helm. The callback runs in
        /// mid-jump.
        /// </summary>
        public void Board(Action? jumping = null)
        {
            var boat = bot.Boat;
            // At the stern, where the boat is boarded from.
            bot.Chase(boat.Transform.Find("Boarding")!, () => bot.IsAboard, within: 0.2f);
            if (jumping is not null)
            {
                bot.Wait(MidJumpSeconds);
                jumping();
            }
            bot.WaitUntil(() => boat.Enabled, JumpSeconds, "the boat to answer the helm");
        }

        /// <summary>
        /// Steers along open water to the end of a jetty until the player has landed and can walk. The callback runs
        /// once the boat has been under way for a few seconds.
        /// </summary>
        public void SailTo(string jettyName, Action? underWay = null)
        {
            var underWayAt = bot.SecondsPlayed + UnderWaySeconds;
            var (boat, end, path) = (bot.Boat.Transform, bot.EndOf(jettyName), new NavigationPath());
            var (deadline, nextPlan, corner) = (bot.SecondsPlayed + LongestVoyageSeconds, 0f, 1);
            while (bot.IsAboard)
            {
                if (bot.SecondsPlayed > deadline)
                    throw bot.Failure($"Sailed for {LongestVoyageSeconds} s and is still off {jettyName}.");

                if (bot.SecondsPlayed >= nextPlan)
                {
                    // A path on the water ends at the water's edge nearest the jetty.
                    NavigationMesh.CalculatePath(boat.Position, new(end.X, 0f, end.Y), path, AreaMask.Ocean);
                    (nextPlan, corner) = (bot.SecondsPlayed + ReplanSeconds, 1);
                }
                bot.Stick.Push(AimAlong(path, ref corner, boat.Position.XZ, end) - boat.Position.XZ);
                if (underWay is not null && bot.SecondsPlayed >= underWayAt)
                {
                    underWay();
                    underWay = null;
                }
            }
            bot.Stick.Release();
            bot.WaitUntil(CanWalk, JumpSeconds, "Quendo to walk again after landing");
            bot.Wait(0.3f);
            bot.ExpectAshore();
        }

        /// <summary>
        /// Pushes the stick the way that the guide arrow points, as a newcomer who knows nothing else would, until
        /// something has happened. Where the arrow is hidden, near what it led to, the boat lies still. A landing on
        /// the way ends the steering once Quendo can walk.
        /// </summary>
        public void SteerByArrow(Func<bool> until, string what)
        {
            var arrow = Scenes.FindAll<RotateArrowToMission>().Single();
            var deadline = bot.SecondsPlayed + LongestVoyageSeconds;
            while (!until() && bot.IsAboard)
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"to be led to {what} within {LongestVoyageSeconds} s");
                if (arrow.PointedAt is { } point)
                    bot.Stick.Push(point.XZ - bot.Boat.Transform.Position.XZ);
                else
                    bot.Stick.Release();
                bot.Wait(ReplanSeconds / 2f);
            }
            bot.Stick.Release();
            if (!bot.IsAboard)
                bot.WaitUntil(CanWalk, JumpSeconds, "Quendo to walk again after landing");
            bot.Expect(until(), $"to be led to {what} by sea");
        }

        /// <summary>Holds the stick one way until the boat lies that far from where it was, still at sea.</summary>
        public void SailOut(Vector2 direction, float metres)
        {
            var (boat, from) = (bot.Boat.Transform, bot.Boat.Transform.Position.XZ);
            var deadline = bot.SecondsPlayed + LongestVoyageSeconds;
            while (bot.IsAboard && Vector2.Distance(boat.Position.XZ, from) < metres)
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"the boat {metres} m out within {LongestVoyageSeconds} s");
                bot.Stick.Push(direction);
            }
            bot.Stick.Release();
            bot.Expect(bot.IsAboard, $"the boat to be still at sea {metres} m out");
        }

        /// <summary>
        /// Quendo, and Biscuit when he sails too, are seen only in the boat, each on his seat. Biscuit's figure shows
        /// exactly while the boat holds him aboard.
        /// </summary>
        public void ExpectSeatedAboard(string where)
        {
            bot.Expect(bot.IsAboard, $"to be aboard {where}");
            ExpectSeated(bot, "Quendo", FigureOf(bot, "Quendo"), FishingService.PlayerPointInBoat, where);
            bot.Expect(!bot.Player.SceneObject.IsActiveInHierarchy, $"Quendo to be nowhere but in the boat {where}");

            var biscuit = FigureOf(bot, "Biscuit");
            if (!FishingService.IsFollowerOnBoat)
            {
                bot.Expect(!biscuit.SceneObject.IsActiveInHierarchy, $"Biscuit not to be shown in the boat {where}");
                return;
            }
            ExpectSeated(bot, "Biscuit", biscuit, FishingService.FollowerPointInBoat, where);
            bot.Expect(
                PlayerFinder.FollowerTransform is not { } dog || !dog.SceneObject.IsActiveInHierarchy,
                $"Biscuit to be nowhere but in the boat {where}"
            );
        }

        /// <summary>Quendo, and Biscuit if he follows, are seen on land.</summary>
        public void ExpectAshore()
        {
            bot.Expect(!bot.IsAboard, "to be ashore");
            foreach (var (who, body) in Ashore())
            {
                bot.Expect(body.SceneObject.IsActiveInHierarchy, $"{who} to be seen");
                bot.Expect(
                    NavigationMesh.TryFindNearest(body.Position, 0.3f, out _, AreaMask.Land),
                    $"{who} to stand on land, not at {body.Position}"
                );
            }
        }
    }

    private static (Vector3 Centre, float Radius) BoardingReach(BoatController boat)
    {
        var boarding = boat.Transform.Find("Boarding")!.RequireComponent<SphereCollider>();
        return (boarding.Transform.ToWorldPoint(boarding.Center), boarding.Radius);
    }

    /// <summary>Whether the boat can sail from one point to the other.</summary>
    public static bool SailsBetween(Vector3 from, Vector3 to) => Connects(from, to, AreaMask.Ocean);

    /// <summary>Whether Quendo can walk from one point to the other.</summary>
    public static bool WalksBetween(Vector3 from, Vector3 to) => Connects(from, to, AreaMask.Land);

    private static bool Connects(Vector3 from, Vector3 to, AreaMask areas)
    {
        var path = new NavigationPath();
        return NavigationMesh.CalculatePath(from, to, path, areas) && path.Status == PathStatus.Complete;
    }

    /// <summary>The next corner of a path on the water that the boat has not yet reached, or the goal past the last.</summary>
    internal static Vector2 AimAlong(NavigationPath path, ref int corner, Vector2 boat, Vector2 goal)
    {
        while (corner < path.CornerCount - 1 && Vector2.Distance(boat, path.Corner(corner).XZ) < CornerReach)
            corner++;
        return corner < path.CornerCount - 1 ? path.Corner(corner).XZ : goal;
    }

    internal static bool CanWalk() =>
        PlayerFinder.PlayerTransform is { } player
        && player.SceneObject.IsActiveInHierarchy
        && player.GetComponent<NavMeshAgentController>() is { Enabled: true };

    /// <summary>The boat's own figure of him, shown or not.</summary>
    private static Transform FigureOf(GameBot bot, string who) =>
        bot.Boat.Transform.Find($"Hull/{who}") ?? throw bot.Failure($"The boat has no figure of {who}.");

    private static void ExpectSeated(GameBot bot, string who, Transform figure, Transform? seat, string where)
    {
        bot.Expect(figure.SceneObject.IsActiveInHierarchy, $"{who} to be seen in the boat {where}");
        bot.Expect(
            seat is not null && Vector3.Distance(figure.Position, seat.Position) < SeatedReach,
            $"{who} to sit on his seat {where}, not at {figure.Position}"
        );
    }

    private static IEnumerable<(string, Transform)> Ashore()
    {
        if (PlayerFinder.PlayerTransform is { } player)
            yield return ("Quendo", player);
        if (PlayerFinder.FollowerController is { IsFollowing: true } dog)
            yield return ("Biscuit", dog.Transform);
    }
}
