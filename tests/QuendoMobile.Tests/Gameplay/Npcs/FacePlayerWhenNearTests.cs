/*
 * Checks how a person notices, greets and loses sight of the player as he is moved to set
 * distances. The person faces -Z and the player starts 20 units away. Each test step places him,
 * runs time forward and then reads the animation state and facing.
 */
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Animation;
using Vornale.InputSystem;

namespace QuendoMobile.Tests.Gameplay.Npcs;

public sealed class FacePlayerWhenNearTests : SavingTest
{
    private readonly SceneObject person;
    private readonly Transform player;

    public FacePlayerWhenNearTests()
    {
        UseGameContent();
        StartWithSaves(
            AssetCatalog.Load<InputServiceSettings>("input/settings"),
            new NpcServiceSettings(),
            new PlayerFinderSettings()
        );
        person = Spawn("{ extends: people/odile, rotation: 180 }");
        player = Spawn("position: [0, 0, -20]").Transform;
        PlayerFinder.SetPlayerTransform(player);
    }

    /// <summary>
    /// The turning happens on this child; the root keeps facing -Z throughout.
    /// </summary>
    private Transform Figure => person.Transform.Find("Look")!;

    private string Pose => Figure.GetComponent<Animator>()!.CurrentState();

    [Fact]
    public void She_turns_to_a_visitor_greets_him_once_and_turns_back_when_he_goes()
    {
        RunSeconds(1);
        Assert.Equal("Idle", Pose);

        player.Position = new Vector3(3, 0, 0);
        // Half a second is short enough to catch the greeting; two more seconds let it end and the
        // turn complete.
        RunSeconds(0.5f);
        Assert.Equal("Greet", Pose);
        RunSeconds(2);
        Near.Equal(Vector3.UnitX, Figure.Forward, 0.01f);
        Near.Equal(-Vector3.UnitZ, person.Transform.Forward, 0.01f);
        Assert.Equal("Idle", Pose);

        // Just beyond where she noticed him, she still knows he is there.
        player.Position = new Vector3(0, 0, 5);
        RunSeconds(2);
        Near.Equal(Vector3.UnitZ, Figure.Forward, 0.01f);
        Assert.Equal("Idle", Pose);

        // At 8 units she lets him go and turns back to -Z, which makes the next approach to 3
        // units a new visit with a new greeting.
        player.Position = new Vector3(-8, 0, 0);
        RunSeconds(2);
        Near.Equal(-Vector3.UnitZ, Figure.Forward, 0.01f);

        player.Position = new Vector3(-3, 0, 0);
        RunSeconds(0.5f);
        Assert.Equal("Greet", Pose);
    }
}
