/*
 * Moves the player freely while a flag is on. Activation remembers his position and switches his
 * navigation agent off; each frame then adds the input direction times the speed to his position,
 * and deactivation puts back the remembered height and switches that same agent on again.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;
using Vornale.InputSystem;

namespace QuendoMobile.Cheats;

/// <summary>Lets a tester fly the player through anything: the stick or the drag moves him over the world's axes.</summary>
public sealed class PlayerNoClipController : CheatIntegrationBase
{
    private const string Category = "noclip";

    [Authored]
    private NoClipSettings noClipSettings = new();

    private bool noClipActivated;
    private Vector3 originalPosition;
    private NavigationAgent? navigationAgent;
    private Inputs? inputsService;

    protected override void WhenStarted()
    {
        AddOption("Active noclip", ActiveNoClip, Category);
        AddOption("Deactivate noclip", DeactivateNoClip, Category);
        AddOption("Move Up", () => MoveVertically(1f), Category);
        AddOption("Move down", () => MoveVertically(-1f), Category);
        AddContainer(noClipSettings);
    }

    protected override void EachFrame()
    {
        if (!noClipActivated || PlayerFinder.PlayerTransform is not { } player)
            return;

        var direction = inputsService?.State?.ScreenNormalDirection ?? Vector2.Zero;
        // A direction longer than 0.00001 is brought to length 1, so a half-pushed stick flies at
        // full speed: (0.3, 0.4) becomes (0.6, 0.8). Normalising a zero vector would give NaN,
        // which the position would then keep.
        direction = direction.Length() > 1e-5f ? Vector2.Normalize(direction) : Vector2.Zero;
        player.Position += Time.Delta * noClipSettings.Speed * new Vector3(direction.X, 0f, direction.Y);
    }

    private void ActiveNoClip()
    {
        // A second press in flight would take the height of the flight as the one to come back to.
        if (noClipActivated || PlayerFinder.PlayerTransform is not { } player)
            return;

        inputsService = Inputs.Service;
        noClipActivated = true;
        originalPosition = player.Position;
        navigationAgent = player.GetComponent<NavigationAgent>();
        navigationAgent?.Enabled = false;
    }

    private void DeactivateNoClip()
    {
        if (!noClipActivated)
            return;

        noClipActivated = false;
        // Only the height goes back; X and Z stay where the flight ended.
        if (PlayerFinder.PlayerTransform is { } player)
            player.Position = player.Position with { Y = originalPosition.Y };
        navigationAgent?.Enabled = true;
    }

    private void MoveVertically(float sign)
    {
        // At 60 frames a second and the default speed of 20, one press moves him about 0.33
        // metres.
        if (noClipActivated && PlayerFinder.PlayerTransform is { } player)
            player.Position += Vector3.UnitY * (sign * Time.Delta * noClipSettings.VerticalSpeed);
    }
}
