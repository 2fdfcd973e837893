using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.SaveSystem;

namespace QuendoMobile.UI.Saving;

/// <summary>
/// Tells the player, once and briefly, what became of their save: set aside, read from its backup or cut down to what
/// could be read, or parted from where they last stood because that did not belong with it or could not be read; and
/// when writing it fails and when it works again. The log keeps the detail.
/// </summary>
public sealed class SaveNoticeCard : Component
{
    private const float FadeSeconds = 0.4f;

    [Authored]
    private Label text = null!;

    [Authored]
    private FadeGroup fade = null!;

    /// <summary>Of real time, so that a paused game does not keep the card up.</summary>
    [Authored]
    private float seconds = 9f;

    [Authored]
    private LocalizedString setAside;

    [Authored]
    private LocalizedString newer;

    [Authored]
    private LocalizedString newerRestoredFromBackup;

    [Authored]
    private LocalizedString restoredFromBackup;

    [Authored]
    private LocalizedString missingRestoredFromBackup;

    [Authored]
    private LocalizedString positionsSetAside;

    [Authored]
    private LocalizedString positionsDamaged;

    [Authored]
    private LocalizedString cutDown;

    [Authored]
    private LocalizedString writeFailed;

    [Authored]
    private LocalizedString writingAgain;

    private float shownFor = float.PositiveInfinity;

    protected override void WhenStarted() => fade.Alpha = 0f;

    protected override void EachFrame()
    {
        if (shownFor >= seconds && Saves.Service?.TakeNotice() is { } notice)
        {
            text.Text = FormatOf(notice.Kind).Format(notice.Path);
            shownFor = 0f;
        }
        else
            shownFor += Time.UnscaledDelta;

        fade.Alpha = Math.Clamp(Math.Min(shownFor, seconds - shownFor) / FadeSeconds, 0f, 1f);
    }

    private LocalizedString FormatOf(SaveNoticeKind kind) =>
        kind switch
        {
            SaveNoticeKind.SetAside => setAside,
            SaveNoticeKind.Newer => newer,
            SaveNoticeKind.NewerRestoredFromBackup => newerRestoredFromBackup,
            SaveNoticeKind.RestoredFromBackup => restoredFromBackup,
            SaveNoticeKind.MissingRestoredFromBackup => missingRestoredFromBackup,
            SaveNoticeKind.PositionsSetAside => positionsSetAside,
            SaveNoticeKind.PositionsDamaged => positionsDamaged,
            SaveNoticeKind.CutDown => cutDown,
            SaveNoticeKind.WriteFailed => writeFailed,
            _ => writingAgain,
        };
}
