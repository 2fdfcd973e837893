using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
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
    private const float CornerReach = 2f;
    private const float HeartReach = 1.2f;
    private const float LongestCatchSeconds = 90f;
    private const float LongestCleanSeconds = 60f;

    extension(GameBot bot)
    {
        /// <summary>A school by its name, also while its blight keeps it away.</summary>
        public FishSchoolArea School(string name) =>
            Scenes.FindAll<FishSchoolArea>(includeInactive: true).Find(school => school.Name == name)
            ?? throw bot.Failure($"There is no school named '{name}'.");

        /// <summary>Holds the boat in the school until that many more of its fish are aboard.</summary>
        public void FishAt(string schoolName, string fish, int count = 1)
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
            }
            bot.Stick.Release();
        }

        /// <summary>Lies alongside the puddle until the pump has worn it away.</summary>
        public void Clean(string puddleName)
        {
            var puddle = bot.Find<PuddleController>(puddleName);
            var deadline = bot.SecondsPlayed + LongestCleanSeconds;
            while (puddle.HarvestableSource is { IsDepleted: false })
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"{puddleName} clean within {LongestCleanSeconds} s");
                bot.Helm(puddle.Transform.Position.XZ, HeartReach);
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
            while (
                corner < path.CornerCount - 1
                && Vector2.Distance(boat.Position.XZ, path.Corner(corner).XZ) < CornerReach
            )
                corner++;
            var aim = corner < path.CornerCount ? path.Corner(corner).XZ : target;
            bot.Stick.Push(aim - boat.Position.XZ);
            bot.Wait(ReplanSeconds);
        }
    }
}
