/*
 * Recolours a balloon for regular or mission use and picks which of its labels or icons is on.
 * InteractionBalloonUI holds one and calls Apply, which treats the near and the far variant
 * separately, each only if its main image is set. Nothing here remembers the last choice, so a new
 * look needs another call.
 */
using Vornale.Engine.UI;

namespace QuendoMobile.UI.Interactions;

/// <summary>The texts and pictures of a balloon, in their regular and their mission colours. All may be left unset.</summary>
public sealed class BalloonLook
{
    private static readonly Color Regular = new(1f, 1f, 1f, 1f);
    private static readonly Color Mission = new(1f, 0.6f, 0f, 1f);

    [Authored]
    private Label? nearMissionBalloonText;

    /// <summary>
    /// Concerns the near variant only; the far one always uses its labels.
    /// </summary>
    [Authored]
    private bool useIconsInsteadOfText;

    [Authored]
    private Image? nearBalloonButtonImage;

    [Authored]
    private Color nearBallonButtonIconColor;

    [Authored]
    private Color nearMissionBallonButtonIconColor;

    [Authored]
    private Sprite? nearBallonButtonIconBackground;

    [Authored]
    private Sprite? nearMissionBallonButtonIconBackground;

    [Authored]
    private Image? nearBalloonImageArrow;

    [Authored]
    private Color nearBallonArrowColor = Regular;

    [Authored]
    private Color nearMissionBallonArrowColor = Mission;

    [Authored]
    private Label? farBalloonText;

    [Authored]
    private Label? farMissionBalloonText;

    [Authored]
    private Image? farBalloonImageArrow;

    [Authored]
    private Color farBalloonImageColor = Regular;

    [Authored]
    private Color farMissionBalloonImageColor = Mission;

    [Authored]
    public Label? NearBalloonText { get; private set; }

    /// <summary>Without it, the near variant is never recoloured.</summary>
    [Authored]
    public Image? NearBalloonImageBackground { get; private set; }

    /// <summary>Without it, the far variant is never recoloured.</summary>
    [Authored]
    public Image? FarBalloonImage { get; private set; }

    /// <summary>
    /// Apply does not use the two name colours. InteractionBalloonUI passes them on for others to
    /// read.
    /// </summary>
    [Authored]
    public Color NameTextColor { get; private set; } = Regular;

    [Authored]
    public Color NameMissionTextColor { get; private set; } = Mission;

    /// <summary>
    /// Sets up both variants whichever is showing, so a later switch between near and far needs no
    /// recolouring.
    /// </summary>
    internal void Apply(bool isMission)
    {
        if (NearBalloonImageBackground is not null)
            ApplyNear(NearBalloonImageBackground, isMission);
        if (FarBalloonImage is not null)
            ApplyFar(FarBalloonImage, isMission);
    }

    private void ApplyNear(Image background, bool isMission)
    {
        // The near background changes its sprite and keeps its tint, whereas the far sign is
        // tinted.
        background.Sprite = isMission ? nearMissionBallonButtonIconBackground : nearBallonButtonIconBackground;
        nearBalloonImageArrow?.Color = isMission ? nearMissionBallonArrowColor : nearBallonArrowColor;
        // At most one of the two labels is on. A mission balloon in text mode shows only the
        // mission label; in icon mode both are off and the button image takes their place.
        NearBalloonText?.SceneObject.SetActive(!useIconsInsteadOfText && !isMission);
        nearMissionBalloonText?.SceneObject.SetActive(!useIconsInsteadOfText && isMission);
        nearBalloonButtonImage?.SceneObject.SetActive(useIconsInsteadOfText);
        // In text mode the image has just been switched off, so its colour is left as it is.
        if (useIconsInsteadOfText)
            nearBalloonButtonImage?.Color = isMission ? nearMissionBallonButtonIconColor : nearBallonButtonIconColor;
    }

    private void ApplyFar(Image sign, bool isMission)
    {
        sign.Color = isMission ? farMissionBalloonImageColor : farBalloonImageColor;
        // Takes the sign's new colour, so the line above must come first.
        farBalloonImageArrow?.Color = sign.Color;
        farBalloonText?.SceneObject.SetActive(!isMission);
        farMissionBalloonText?.SceneObject.SetActive(isMission);
    }
}
