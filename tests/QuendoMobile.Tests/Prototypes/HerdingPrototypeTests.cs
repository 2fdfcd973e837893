using Vornale.Engine.Input;

namespace QuendoMobile.Tests.Prototypes;

/// <summary>The herding prototype in its own scene, played with the keys.</summary>
public sealed class HerdingPrototypeTests : EngineTest
{
    private static readonly (Control Key, Vector2 Way)[] Keys =
    [
        (Control.W, Vector2.UnitY),
        (Control.S, -Vector2.UnitY),
        (Control.D, Vector2.UnitX),
        (Control.A, -Vector2.UnitX),
    ];

    public HerdingPrototypeTests() => UseGameContent();

    [Fact]
    public void Walking_up_behind_the_sheep_drives_them_into_the_pen_and_they_come_back()
    {
        SceneLoader.Load("prototypes/herding");
        RunFrames();
        var manager = PT_SheepManager.Instance!;
        var player = Scenes.FindFirst<PT_EmptyPlayer>()!.Transform;
        var pen = manager.GetPenTransform()!.Position;
        Assert.Equal(
            ["Sheep_1", "Sheep_2", "Sheep_3", "Sheep_4", "Sheep_5"],
            manager.GetAllSheep().Select(s => s.SceneObject.Name)
        );

        var penned = new HashSet<PT_SheepBehaviour>();
        for (var frame = 0; frame < 60 * 240 && penned.Count < 5; frame++)
        {
            var loose = manager
                .GetAllSheep()
                .Where(sheep =>
                    sheep.GetCurrentState() != PT_SheepBehaviour.SheepState.Collected && !penned.Contains(sheep)
                )
                .MinBy(sheep => Vector3.Distance(sheep.Transform.Position, player.Position));
            foreach (var sheep in manager.GetAllSheep())
            {
                if (sheep.GetCurrentState() == PT_SheepBehaviour.SheepState.Collected)
                    penned.Add(sheep);
            }

            Steer(loose is null ? Vector2.Zero : Approach(player.Position, loose.Transform.Position, pen));
            RunFrames();
        }

        Steer(Vector2.Zero);
        Assert.Equal(5, penned.Count);
        RunSeconds(3f);
        Assert.Equal(0, manager.GetCollectedSheepCount());
        Assert.All(
            manager.GetAllSheep(),
            sheep => Assert.NotEqual(PT_SheepBehaviour.SheepState.Collected, sheep.GetCurrentState())
        );
    }

    [Fact]
    public void Without_a_player_the_sheep_only_graze()
    {
        AddContent(
            "prototypes/lonely.scene.yaml",
            """
            name: Lonely
            ground: prototypes/meadow
            objects:
              - { name: Meadow, components: { TerrainNavigation: { terrain: prototypes/meadow } } }
              - { name: Pasture, components: { BoxCollider: { isTrigger: true, size: [30, 2, 30] } } }
              - { name: Manager, components: { PT_SheepManager: { sheepTemplate: prototypes/sheep, maxSheepInField: 7, pastureArea: /Pasture, pastureCollider: /Pasture } } }
            """
        );
        SceneLoader.Load("prototypes/lonely");
        RunSeconds(10f);

        var flock = PT_SheepManager.Instance!.GetAllSheep();
        Assert.Equal(3, flock.Count);
        Assert.All(flock, sheep => Assert.NotEqual(PT_SheepBehaviour.SheepState.Running, sheep.GetCurrentState()));
    }

    /// <summary>Walks round to the side of the sheep away from the pen, then towards the pen through it.</summary>
    private static Vector2 Approach(Vector3 player, Vector3 sheep, Vector3 pen)
    {
        var awayFromPen = Vector2.Normalize((sheep - pen).XZ);
        var behind = sheep.XZ + awayFromPen * 3f;
        var toBehind = behind - player.XZ;
        return toBehind.Length() > 1.5f ? toBehind : (pen - player).XZ;
    }

    /// <summary>Holds the keys of the eight ways nearest to where the player should go.</summary>
    private static void Steer(Vector2 want)
    {
        foreach (var (key, way) in Keys)
        {
            var along = want == Vector2.Zero ? 0f : Vector2.Dot(Vector2.Normalize(want), way);
            if (along > 0.38f)
                InputFeed.Press(key);
            else
                InputFeed.Release(key);
        }
    }
}
