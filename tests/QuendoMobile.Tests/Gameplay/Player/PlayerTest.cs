/*
 * Builds the world that the player tests share and gives them helpers to move and probe the
 * player. The constructor's order matters: services are instantiated first, the ground is laid,
 * and the save initializer and player scene follow only once the essential services are ready. The
 * static accessors read PlayerFinder anew at each use, so they need the loaded scene.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;
using Vornale.MessageSystem;
using Vornale.Services;

namespace QuendoMobile.Tests.Gameplay.Player;

/// <summary>A test of the game's own player and cameras, alone on a square of ground 40 m wide around the start.</summary>
public abstract class PlayerTest : FrameworkTest
{
    protected static readonly Vector3 Start = new(0f, 0.8f, -13f);

    protected PlayerTest()
    {
        UseGameContent();
        AssetCatalog.Load<ObjectTemplate>("boot/services").Instantiate();
        // The deck is centred on Start, so walkable ground runs from x = -20 to 20 and from z =
        // -33 to 7.
        Spawn("{ position: [0, 0.8, -13], components: { NavigationDeck: { size: [40, 40] } } }");
        RunUntil(() => ServiceLocator.IsEssentialServicesInitialized);
        Spawn<QuendoSaveInitializer>();
        SceneLoader.Load("player/player");
        RunFrames(2);
    }

    protected static Transform Quendo => PlayerFinder.PlayerTransform!;

    protected static NavigationAgent Agent => PlayerFinder.PlayerController!.Agent!;

    /// <summary>
    /// The marker is a bare scene object with nothing but a position, enough to serve as a walk
    /// target, a camera target or a boat.
    /// </summary>
    protected static Transform Marker(Vector3 position)
    {
        var marker = new SceneObject("Marker").Transform;
        marker.Position = position;
        return marker;
    }

    /// <summary>A travel post of the Vale, standing at the given place.</summary>
    protected FastTravelPoint TravelPost(Vector3 position)
    {
        var post = Spawn("components: { FastTravelPoint: { regionInfoSettings: world/clover-vale-region } }");
        post.Transform.Position = position;
        return post.RequireComponent<FastTravelPoint>();
    }

    protected static void WalkTo(Transform point) =>
        Messages.Publish<OnPlayerGoesToPointMessage>(message => message.TargetPoint = point);

    /// <summary>Tries a short step east.</summary>
    protected bool AnswersKeys()
    {
        var before = Quendo.Position;
        InputFeed.Press(Control.D);
        RunSeconds(0.2f);
        InputFeed.Release(Control.D);
        RunSeconds(0.2f);
        // The 0.3 m threshold keeps a small drift from counting as a step. East must be open
        // ground, or a free player would seem held.
        return Quendo.Position.X > before.X + 0.3f;
    }
}
