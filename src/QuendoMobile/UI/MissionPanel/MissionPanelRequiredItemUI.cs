/*
 * Shows one required item in one of three states: still missing, enough in the inventory, or
 * delivered. Setup puts an entry on the chip without animation, while Refresh compares it with the
 * one shown and plays a punch when something changed. Both write through ApplyState, which
 * remembers the entry for the next comparison.
 */
using System.Globalization;
using QuendoMobile.Gameplay.MissionSystem;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;

namespace QuendoMobile.UI.MissionPanel;

/// <summary>A chip on the mission card: an item and how many are still needed, or a tick.</summary>
public sealed class MissionPanelRequiredItemUI : Component
{
    [Authored]
    private Image borderImage = null!;

    [Authored]
    private Image labelImage = null!;

    [Authored]
    private Image iconImage = null!;

    [Authored]
    private Label amountText = null!;

    [Authored]
    private Image completedImage = null!;

    [Authored]
    private Color unfinishedColor = Color.White;

    [Authored]
    private Color finishedColor = Color.White;

    [Authored]
    private Color completedColor = Color.White;

    [Authored]
    private Color labelUnfinishedColor = Color.White;

    [Authored]
    private Color labelFinishedColor = Color.White;

    [Authored]
    private Color labelCompletedColor = Color.White;

    [Authored]
    private Color textUnfinishedColor = Color.White;

    [Authored]
    private Color textFinishedColor = Color.White;

    [Authored]
    private Color textCompletedColor = Color.White;

    [Authored]
    private float changeScalePunch = 0.25f;

    [Authored]
    private float changeScaleDuration = 0.3f;

    [Authored]
    private int changeScaleVibrato = 5;

    [Authored]
    private float completeScalePunch = 0.4f;

    [Authored]
    private float completeScaleDuration = 0.4f;

    [Authored]
    private int completeScaleVibrato = 3;

    /// <summary>
    /// The entry last applied, or null before the first one.
    /// </summary>
    private RequiredItemTrackingData? shown;

    public void Setup(RequiredItemTrackingData entry)
    {
        // Stops a punch left from the entry before, so the chip starts at its normal size.
        Settle();
        ApplyState(entry);
    }

    public void Refresh(RequiredItemTrackingData entry)
    {
        // Required is levelled out before comparing, so only the other values decide. An entry
        // that differs in Required alone counts as unchanged and is not applied.
        if (shown is not null && entry with { Required = shown.Required } == shown)
            return;

        // Worked out before ApplyState overwrites shown. With nothing shown yet, a delivered entry
        // counts as newly delivered.
        var isNewlyDelivered = entry.IsDelivered && shown?.IsDelivered != true;
        ApplyState(entry);
        if (isNewlyDelivered)
            PlayCompletionAnimation();
        else
            PlayChangeAnimation();
    }

    /// <summary>
    /// Delivery is tested before the inventory, so a delivered item keeps its completed colours
    /// whatever the player still holds.
    /// </summary>
    private void ApplyState(RequiredItemTrackingData entry)
    {
        shown = entry;
        iconImage.Sprite = entry.Required.Item?.Icon;
        // With 5 required and 3 held the chip reads 2; with 7 held the difference of -2 is raised
        // to 0.
        amountText.Text = Math.Max(entry.Required.Amount - entry.CurrentAmount, 0)
            .ToString(CultureInfo.InvariantCulture);
        (borderImage.Color, labelImage.Color, amountText.Color) = entry switch
        {
            { IsDelivered: true } => (completedColor, labelCompletedColor, textCompletedColor),
            { HasEnoughInInventory: true } => (finishedColor, labelFinishedColor, textFinishedColor),
            _ => (unfinishedColor, labelUnfinishedColor, textUnfinishedColor),
        };
        amountText.SceneObject.SetActive(!entry.IsDelivered);
        completedImage.SceneObject.SetActive(entry.IsDelivered);
    }

    private void PlayCompletionAnimation() => Punch(completeScalePunch, completeScaleDuration, completeScaleVibrato);

    private void PlayChangeAnimation() => Punch(changeScalePunch, changeScaleDuration, changeScaleVibrato);

    private void Punch(float size, float seconds, int vibrato)
    {
        // Without this, a punch begun during another would start from a swollen scale.
        Settle();
        Transform.PunchScale(new Vector3(size), seconds, vibrato);
    }

    private void Settle()
    {
        // The tweens are killed before the scale is reset, or a running one would overwrite it
        // again.
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }
}
