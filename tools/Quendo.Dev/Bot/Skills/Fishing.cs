using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using QuendoMobile.Gameplay.Puddle;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot fishes and cleans from the boat, already aboard: it steers with the stick into the heart of a school and
/// holds there until the rods have landed what it wants, or alongside a puddle until the pump has cleaned it.
/// </summary>
public static class Fishing
{
    private const float ReplanSeconds = 0.5f;
    private const float HeartReach = 1.2f;
    private const float LongestCatchSeconds = 90f;
    private const float LongestCleanSeconds = 60f;
    private const float LongestVoyageSeconds = 120f;
    private const float JumpSeconds = 4f;
    private const float MomentSeconds = 0.6f;
    private const float OffingDistance = 4.5f;
    private const float DriftSeconds = 0.4f;

    /// <summary>The crossing at the harbour's jetty, where the bot boards and lands.</summary>
    public const string Landing = "Harbour Landing";

    /// <summary>Whether it is done from the boat.</summary>
    public static bool IsAtSea(Errand errand) =>
        errand is Errand.Fish
        || errand is Errand.Harvest(var source) && source.GetComponent<PuddleController>() is not null;

    extension(GameBot bot)
    {
        public bool IsAfloat => FishingService.IsPlayerOnBoat;

        /// <summary>From the landing, at the boat until the player is aboard and at the helm.</summary>
        public void GoAboard() => bot.Board();

        /// <summary>
        /// Steers back to the harbour's jetty until Quendo has landed and can walk; from the lagoon, which is no part
        /// of the sea, to its own jetty.
        /// </summary>
        public void LandAtHarbour()
        {
            // It comes in from the open water west of the jetty, head-on, so that no other shore meets the stick.
            var end = bot.Find(Landing).Position.XZ;
            var offing = end - Vector2.UnitX * OffingDistance;
            var deadline = bot.SecondsPlayed + LongestVoyageSeconds;
            var boat = FishingService.BoatTransform!;
            if (!Sailing.SailsBetween(boat.Position, new(offing.X, 0f, offing.Y)))
            {
                bot.SailTo(bot.NearestJettyByWater());
                return;
            }
            while (bot.IsAfloat && Vector2.Distance(boat.Position.XZ, offing) > HeartReach)
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"to come off the harbour within {LongestVoyageSeconds} s");
                bot.Helm(offing, HeartReach);
            }
            while (bot.IsAfloat)
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"to land at the harbour within {LongestVoyageSeconds} s");
                bot.Stick.Push(end - boat.Position.XZ);
                bot.Wait(ReplanSeconds);
            }
            bot.Stick.Release();
            bot.WaitUntil(Sailing.CanWalk, JumpSeconds, "Quendo to walk again after landing");
        }

        /// <summary>A school by its name, also while its blight keeps it away.</summary>
        public FishSchoolArea School(string name) =>
            Scenes.FindAll<FishSchoolArea>(includeInactive: true).Find(school => school.Name == name)
            ?? throw bot.Failure($"There is no school named '{name}'.");

        /// <summary>Holds the boat in the school until that many more of its fish are aboard.</summary>
        /// <param name="hooked">Runs once, as the first fish takes a rod.</param>
        public void FishAt(string schoolName, string fish, int count = 1, Action? hooked = null)
        {
            var school = bot.School(schoolName);
            var wanted = bot.AmountOf(fish) + count;
            var deadline = bot.SecondsPlayed + LongestCatchSeconds;
            while (bot.AmountOf(fish) < wanted)
            {
                bot.Expect(
                    bot.SecondsPlayed < deadline,
                    $"{count} {fish} from {schoolName} within {LongestCatchSeconds} s"
                );
                bot.Helm(school.Transform.Position.XZ, HeartReach);
                if (hooked is not null && FishingService.Fisher?.FishingRods.Any(rod => !rod.IsEmpty) == true)
                {
                    bot.Wait(MomentSeconds);
                    hooked();
                    hooked = null;
                }
            }
            bot.Stick.Release();
        }

        /// <summary>Steers into the school and lies there until something has happened, as a player who waits to see.</summary>
        public void LieIn(string schoolName, Func<bool> until, string what)
        {
            var school = bot.School(schoolName);
            var deadline = bot.SecondsPlayed + LongestVoyageSeconds;
            while (!until())
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"{what} at {schoolName} within {LongestVoyageSeconds} s");
                bot.Helm(school.Transform.Position.XZ, HeartReach);
            }
            bot.Stick.Release();
        }

        /// <summary>
        /// Steers at the puddle until the pump draws on it, and lies still there until it is worn away: in the lagoon,
        /// a boat that went on to the puddle's heart would have the shore within the stick's reach.
        /// </summary>
        /// <param name="cleaning">Runs as the last of it gives way and its pieces drift off.</param>
        public void Clean(string puddleName, Action? cleaning = null)
        {
            var puddle = bot.Find<PuddleController>(puddleName);
            var sucker = FishingService.BoatController?.Sucker;
            var deadline = bot.SecondsPlayed + LongestCleanSeconds;
            while (puddle.HarvestableSource is { IsDepleted: false })
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"{puddleName} clean within {LongestCleanSeconds} s");
                if (sucker?.PuddlesInRange.Contains(puddle) == true && sucker.IsSucking)
                {
                    bot.Stick.Release();
                    bot.Wait(ReplanSeconds);
                    continue;
                }
                bot.Helm(puddle.Transform.Position.XZ, HeartReach);
            }
            if (cleaning is not null)
            {
                bot.Wait(DriftSeconds);
                cleaning();
            }
            bot.Stick.Release();
        }

        /// <summary>One step of steering along open water towards a point, or of lying still on it.</summary>
        private void Helm(Vector2 target, float reach)
        {
            bot.Expect(FishingService.IsPlayerOnBoat, "to be aboard");
            var boat = FishingService.BoatTransform!;
            if (Vector2.Distance(boat.Position.XZ, target) <= reach)
            {
                bot.Stick.Release();
                bot.Wait(ReplanSeconds);
                return;
            }

            var path = new NavigationPath();
            NavigationMesh.CalculatePath(boat.Position, new(target.X, 0f, target.Y), path, AreaMask.Ocean);
            var corner = 1;
            bot.Stick.Push(Sailing.AimAlong(path, ref corner, boat.Position.XZ, target) - boat.Position.XZ);
            bot.Wait(ReplanSeconds);
        }
    }
}
