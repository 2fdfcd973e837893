/*
 * Sends several start-up moments through one trigger, setting Type just before each firing so that
 * listeners can tell them apart. Two of the moments are held back by a persistent flag once
 * reported; the others reach the base trigger at each call. The launch reports itself when the
 * component starts.
 */
namespace Vornale.KPI;

/// <summary>Reports the milestones of a start-up, the first-time ones once ever.</summary>
public class InitTrigger : KPITrigger
{
    /// <summary>A milestone of the start-up.</summary>
    public enum InitType
    {
        SplashScreen = 0,
        FirstTimeLoadingFirstScene = 1,
        FirstGameLaunched = 2,
        LoadingFirstScene = 3,
        FirstPlayerInput = 4,
    }

    public InitType Type { get; private set; }

    public void SplashScreenInitialization() => Report(InitType.SplashScreen);

    public void FirstGameLaunched() => ReportFirstTime(InitType.FirstGameLaunched);

    public void FirstLoadingFirstGameScene() => ReportFirstTime(InitType.FirstTimeLoadingFirstScene);

    public void LoadingFirstGameScene()
    {
        // A first load reports FirstTimeLoadingFirstScene and then LoadingFirstScene; a later one
        // reports just the second.
        FirstLoadingFirstGameScene();
        Report(InitType.LoadingFirstScene);
    }

    public void FirstPlayerInput() => Report(InitType.FirstPlayerInput);

    protected override void WhenStarted() => FirstGameLaunched();

    private void Report(InitType type)
    {
        Type = type;
        Trigger();
    }

    private void ReportFirstTime(InitType type)
    {
        // The enum member's name is the stored key, so renaming a member makes its milestone count
        // as new.
        var flag = type.ToString();
        if (HasFlag(flag, isPersistent: true))
            return;

        SetFlag(flag, isPersistent: true);
        Report(type);
    }
}
