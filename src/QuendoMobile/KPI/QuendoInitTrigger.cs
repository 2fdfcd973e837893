/*
 * Sends three start-up reports in a fixed order, each at most once. The boot is tried on start and
 * then on each frame until the save can answer; only after it does a completed scene load count,
 * and that load starts the wait for a button. The flags hold this order, and the button handler is
 * removed at the first press or on destruction.
 */
using Vornale.Engine.Input;
using Vornale.KPI;
using Vornale.LevelSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.KPI;

/// <summary>Reports the start-up: once the save can answer, the boot; the first scene load; then the first input.</summary>
public sealed class QuendoInitTrigger : InitTrigger
{
    private bool isListeningForFirstInput;
    private bool reportedBoot;
    private bool reportedSceneLoaded;
    private bool reportedFirstInput;

    protected override void WhenStarted()
    {
        this.Listen<SceneLoadCompletedMessage>(HandleSceneLoadCompleted);
        TryReportBoot();
    }

    protected override void EachFrame()
    {
        if (!reportedBoot)
            TryReportBoot();
    }

    protected override void WhenDestroyed() => StopListeningForFirstInput();

    /// <summary>
    /// Only QuendoKPISaveHandler has to wait, as it keeps its flags in the save record; with
    /// another handler the first try reports the boot.
    /// </summary>
    private static bool IsSaveReady() =>
        KPIManager.SaveHandler is not QuendoKPISaveHandler || QuendoKPISaveHandler.IsReady;

    private void TryReportBoot()
    {
        if (reportedBoot || !IsSaveReady())
            return;

        // Set before the reports, so that an exception in them does not repeat the boot on the
        // next frame.
        reportedBoot = true;
        SplashScreenInitialization();
        base.WhenStarted();
    }

    private void HandleSceneLoadCompleted(SceneLoadCompletedMessage message)
    {
        // A load that ends before the boot could be reported is not the first one that counts.
        if (reportedSceneLoaded || !reportedBoot)
            return;

        reportedSceneLoaded = true;
        LoadingFirstGameScene();
        ListenForFirstInput();
    }

    private void ListenForFirstInput()
    {
        if (reportedFirstInput || isListeningForFirstInput)
            return;

        isListeningForFirstInput = true;
        Controls.AnyButtonPressed += HandleFirstInput;
    }

    private void HandleFirstInput(Control _)
    {
        StopListeningForFirstInput();
        if (reportedFirstInput)
            return;

        reportedFirstInput = true;
        FirstPlayerInput();
    }

    private void StopListeningForFirstInput()
    {
        if (!isListeningForFirstInput)
            return;

        isListeningForFirstInput = false;
        Controls.AnyButtonPressed -= HandleFirstInput;
    }
}
