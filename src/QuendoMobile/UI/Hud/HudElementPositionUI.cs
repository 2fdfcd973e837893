using QuendoMobile.Core.Saving;
using Vornale.Engine.UI;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.UI.Hud;

/// <summary>Keeps a HUD element on the side that the player has chosen. The sides mirror if its pivot is on its left edge.</summary>
public sealed class HudElementPositionUI : Component
{
    /// <summary>As on the right side, so a negative x leaves room at the edge.</summary>
    [Authored]
    private Vector2 offset;

    [Authored]
    private bool rightPosition;

    public void SetPosition(bool isRight)
    {
        rightPosition = isRight;
        if (GetComponent<UIRect>() is not { } rect)
        {
            VorDebug.LogError($"[HudElementPositionUI] '{SceneObject.Name}' has no UI rectangle to place.");
            return;
        }

        var side = isRight ? 1f : 0f;
        rect.AnchorMin = rect.AnchorMin with { X = side };
        rect.AnchorMax = rect.AnchorMax with { X = side };
        rect.AnchoredPosition = offset with { X = isRight ? offset.X - rect.Width : -offset.X };
    }

    public void TogglePosition() => SetPosition(!rightPosition);

    protected override void WhenStarted()
    {
        this.Listen<OnChangeHudElementPositionMessage>(message => SetPosition(message.IsRightPosition));
        // An element that appears later in the game has missed the side's announcement.
        if (Saves.Service?.GetSaveData<QuendoSaveData>()?.SettingsSaveData is { } settings)
            SetPosition(settings.IsHudElementsOnRight);
    }
}
