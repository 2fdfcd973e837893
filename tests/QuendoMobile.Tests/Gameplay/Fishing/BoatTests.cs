using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Tests.Gameplay.Player;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;

namespace QuendoMobile.Tests.Gameplay.Fishing;

/// <summary>A jetty out of the east edge of the test ground into open water, with the boat lying off its end.</summary>
public sealed class BoatTests : PlayerTest
{
    private const float JettyEnd = 25.2f;

    private readonly BoatController boat;
    private readonly DogController dog;

    public BoatTests()
    {
        Spawn("{ position: [40, 0, -13], components: { NavigationSea: { size: [80, 80] } } }");
        Spawn("{ extends: scenery/bridges/jetty, position: [22, 0.85, -13], rotation: 90 }");
        boat = Spawn("{ extends: fishing/boat, position: [27.6, 0, -13] }").RequireComponent<BoatController>();
        dog = Scenes.FindAll<DogController>().Single();
        RunFrames(2);
        dog.StartFollowing();
        Agent.Warp(new Vector3(17f, 0.8f, -13f));
        RunSeconds(1.2f);
    }

    private static bool Aboard => FishingService.IsPlayerOnBoat;

    [Fact]
    public void Quendo_and_Biscuit_board_from_the_jetty_sail_out_and_land_back_on_it()
    {
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        Assert.Same(boat, FishingService.BoatController);
        Assert.True(FishingService.IsFollowerOnBoat);
        RunSeconds(1f);
        Assert.False(Quendo.SceneObject.IsActive);
        Assert.True(boat.Enabled);

        var berth = boat.Transform.Position;
        InputFeed.Press(Control.D);
        RunSeconds(2f);
        InputFeed.Release(Control.D);
        Assert.True(boat.Transform.Position.X > berth.X + 5f);

        Hold(Control.A, until: () => !Aboard, seconds: 8f);
        RunSeconds(2f);
        Assert.True(Quendo.SceneObject.IsActive);
        Assert.True(dog.SceneObject.IsActive);
        foreach (var landed in (Transform[])[Quendo, dog.Transform])
            Assert.True(
                NavigationMesh.TryFindNearest(landed.Position, 0.3f, out _, AreaMask.Land),
                $"{landed.Name} is at {landed.Position}, off the land."
            );
        Assert.InRange(Quendo.Position.X, 17f, JettyEnd);
        Assert.False(boat.Enabled);
        Assert.True(AnswersKeys());
    }

    [Fact]
    public void A_boat_at_the_jetty_waits_for_the_stick_and_a_player_just_let_go_does_not_board()
    {
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        RunSeconds(3f);
        Assert.True(Aboard);

        PlayerFinder.PlayerController!.DisableController();
        FishingService.SetBoatState(isPlayerOnBoat: false, isFollowerOnBoat: false);
        Agent.Warp(new Vector3(JettyEnd - 0.3f, 0.85f, -13f));
        PlayerFinder.PlayerController.EnableController();
        RunSeconds(2f);
        Assert.False(Aboard);
    }

    private void Hold(Control key, Func<bool> until, float seconds)
    {
        InputFeed.Press(key);
        RunUntil(until, seconds);
        InputFeed.Release(key);
    }
}
