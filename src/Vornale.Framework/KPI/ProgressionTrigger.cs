/*
 * Each public call names an action and ends in one of two Report overloads, which store the state,
 * replace the parameters and fire the base trigger in that order, so listeners see the values of
 * the current call. The forms with one number are virtual; those with two go straight to Report
 * and pass no override.
 */
namespace Vornale.KPI;

/// <summary>Reports that a level was started, completed or failed.</summary>
public class ProgressionTrigger : KPITrigger
{
    /// <summary>What happened to the level.</summary>
    public enum LevelAction
    {
        Start = 0,
        Complete = 1,
        Failed = 2,
    }

    public LevelAction Action { get; protected set; }

    public int CurrentLevel { get; private set; }

    public int CurrentAlternativeLevel { get; private set; }

    public virtual void LevelStart(int level) => Report(LevelAction.Start, level);

    public virtual void LevelComplete(int level) => Report(LevelAction.Complete, level);

    public virtual void LevelFailed(int level) => Report(LevelAction.Failed, level);

    public void LevelStart(int level, int alternativeLevel) => Report(LevelAction.Start, level, alternativeLevel);

    public void LevelComplete(int level, int alternativeLevel) => Report(LevelAction.Complete, level, alternativeLevel);

    public void LevelFailed(int level, int alternativeLevel) => Report(LevelAction.Failed, level, alternativeLevel);

    /// <summary>
    /// Leaves CurrentAlternativeLevel as it was and sends no "world" parameter.
    /// </summary>
    private void Report(LevelAction action, int level)
    {
        (Action, CurrentLevel) = (action, level);
        GenericParams = new() { ["action"] = action, ["level"] = level };
        Trigger();
    }

    private void Report(LevelAction action, int level, int alternativeLevel)
    {
        (Action, CurrentLevel, CurrentAlternativeLevel) = (action, level, alternativeLevel);
        // A new dictionary drops the parameters of the call before; the alternative level travels
        // under the key "world".
        GenericParams = new()
        {
            ["action"] = action,
            ["level"] = level,
            ["world"] = alternativeLevel,
        };
        Trigger();
    }
}
