/*
 * Publishes show and hide messages to a TeleportOverlay and reads the outcome from the two parts
 * the constructor picks out of the spawned template: whether the canvas is enabled and how opaque
 * the veil is. Each reading comes after a set stretch of RunSeconds, which places it in the middle
 * of a fade or past its end.
 */
using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.UI.CutScene;

public sealed class TransitionOverlayTests : FrameworkTest
{
    private readonly Canvas canvas;
    private readonly Image veil;

    public TransitionOverlayTests()
    {
        StartServices();
        var overlay = Spawn(
            "components: { Canvas:, TeleportOverlay: { canvas: ., backgroundImage: Veil } }\nchildren: [{ name: Veil, components: { Image: } }]"
        );
        (canvas, veil) = (overlay.GetComponent<Canvas>()!, overlay.GetComponentInChildren<Image>()!);
        RunFrames();
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.4f)]
    public void A_hide_fades_out_from_wherever_the_fade_in_has_got_to(float hideAfterSeconds)
    {
        Show(hidePlayer: true);
        Assert.True(canvas.Enabled);
        RunSeconds(hideAfterSeconds);
        var from = veil.Color.A;
        Hide(hidePlayer: true);
        RunSeconds(0.5f);

        // The upper bound scales with the alpha the hide began at: after 2 s of showing that is 1,
        // so at most 0.5 may be left. The floor of 0.01 rules out a fade that is already over.
        Assert.InRange(veil.Color.A, 0.01f, from / 2f);
        RunSeconds(0.6f);
        Assert.False(canvas.Enabled);
    }

    [Fact]
    public void It_answers_only_fades_that_hide_the_player_and_a_hide_while_hidden_changes_nothing()
    {
        // Nothing has been shown yet, so this hide must start nothing; the show after it is
        // ignored because it does not hide the player.
        Hide(hidePlayer: true);
        Show(hidePlayer: false);
        RunSeconds(1.2f);
        Assert.False(canvas.Enabled);

        Show(hidePlayer: true);
        RunSeconds(1.2f);
        Assert.Equal(1f, veil.Color.A);
        Hide(hidePlayer: false);
        RunSeconds(1.2f);
        Assert.True(canvas.Enabled);
    }

    private static void Show(bool hidePlayer) =>
        Messages.Publish<OnShowTransitionScreenAnimation>(message => message.HidePlayer = hidePlayer);

    private static void Hide(bool hidePlayer) =>
        Messages.Publish<OnHideTransitionScreenAnimation>(message => message.HidePlayer = hidePlayer);
}
