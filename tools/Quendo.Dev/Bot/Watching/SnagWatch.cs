using QuendoMobile.Gameplay.Player;
using Vornale.Characters;
using Vornale.Engine.Navigation;
using Vornale.InputSystem;

namespace Quendo.Dev.Bot.Watching;

/// <summary>
/// Fails the bot when the player stands caught on an edge while the stick pushes along it. A wall, a corner or a
/// herd met head-on may stop him; anything that leaves open ground within a slant of the push may not.
/// </summary>
public sealed class SnagWatch : IDisposable
{
    private const float LongestCaughtSeconds = 2f;
    private const float BarelyMoved = 0.25f;
    private const float FirmPush = 0.5f;
    private const float WidestSlant = 72f;
    private const float SlantStep = 8f;
    private const float ProbeLength = 0.5f;
    private const float ElbowRoom = 1.5f;

    /// <summary>The cosine of the widest turn of the stick, about 20°, that still counts as the same push.</summary>
    private const float SamePush = 0.94f;

    private readonly GameBot bot;
    private Vector3 caughtAt;
    private Vector3 caughtPush;
    private float caughtSeconds;

    public SnagWatch(GameBot bot)
    {
        this.bot = bot;
        bot.FrameEnded += Look;
    }

    public void Dispose() => bot.FrameEnded -= Look;

    private void Look()
    {
        if (Push() is not { } push)
        {
            caughtSeconds = 0f;
            return;
        }

        var at = PlayerFinder.PlayerTransform!.Position;
        // A player held head-on against a wall, who then turns the stick along it, is judged afresh: the hold so far
        // was of a push that a wall may stop.
        if (
            caughtSeconds == 0f
            || Vector3.Distance(at.Flat(), caughtAt.Flat()) > BarelyMoved
            || Vector3.Dot(push, caughtPush) < SamePush
        )
            (caughtAt, caughtPush, caughtSeconds) = (at, push, Time.Delta);
        else
            caughtSeconds += Time.Delta;

        if (caughtSeconds < LongestCaughtSeconds)
            return;

        caughtSeconds = 0f;
        bot.Expect(
            !HasOpenGroundAlong(at, push) || IsAmongOthers(at),
            $"the player to slide along the edge at {at.XZ:0.0}, not to be held for {LongestCaughtSeconds} s while pushing {push.XZ:0.00}"
        );
    }

    /// <summary>The direction of the stick on the ground, while the player is in control and pushes it well.</summary>
    private static Vector3? Push()
    {
        var controller = PlayerFinder.PlayerTransform?.GetComponent<NavMeshAgentController>();
        var input = Inputs.Instance?.State;
        if (
            controller is not { Enabled: true, Agent: { Enabled: true, IsOnMesh: true } }
            || input is null
            || input.ScreenNormalMagnitude < FirmPush
        )
            return null;

        controller.GetCameraVectors(out var forward, out var right);
        var stick = input.ScreenNormalDirection;
        return (right * stick.X + forward * stick.Y).Flat().Normalized() is var push && push != Vector3.Zero
            ? push
            : null;
    }

    private static bool HasOpenGroundAlong(Vector3 at, Vector3 push)
    {
        for (var slant = -WidestSlant; slant <= WidestSlant; slant += SlantStep)
        {
            var probe = Quaternion.Around(Vector3.Up, slant) * push * ProbeLength;
            if (NavigationMesh.CanWalkStraight(at, at + probe, AreaMask.Land))
                return true;
        }
        return false;
    }

    /// <summary>Animals and the dog may hem him in, and he does not shove them far.</summary>
    private static bool IsAmongOthers(Vector3 at) =>
        Scenes
            .FindAll<NavigationAgent>()
            .Any(agent =>
                agent.Transform != PlayerFinder.PlayerTransform
                && Vector3.Distance(agent.Transform.Position.Flat(), at.Flat()) < ElbowRoom
            );
}
