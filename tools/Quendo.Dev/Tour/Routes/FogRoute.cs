using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Fogs;
using Vornale.Engine.Rendering.Quads;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Carries the lantern up to the causeway's fog, which rolls there until he comes near, then thins away.</summary>
public sealed class FogRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Causeway;

    protected override void Play(GameBot bot)
    {
        var fog = bot.Find<Fog>("Fog");

        // As a player meets it: at its edge, just short of where the lantern makes it lift.
        bot.WalkTo(45f, -7f);
        bot.Wait(0.5f);
        bot.Expect(fog.IsActive, "the fog to wait on the causeway");
        bot.Picture("fog-on-the-causeway");

        // Part way through its lifting, when the banks have thinned and drawn back.
        bot.WalkTo(47f, -7f);
        bot.WaitUntil(() => !fog.IsActive, what: "the fog to lift");
        bot.Wait(0.9f);
        bot.Picture("fog-clearing");

        bot.Wait(3f);
        var banks = fog.GetComponentsInChildren<FogBank>(includeInactive: true);
        bot.Expect(banks.Count > 0 && !banks.Exists(bank => bank.IsActiveAndEnabled), "the fog to have cleared");
        bot.Picture("fog-cleared");
    }
}
