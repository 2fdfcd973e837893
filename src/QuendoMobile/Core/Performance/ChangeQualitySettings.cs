/*
 * Brings the quality level, the render pipeline and the frame rate in line with the save record.
 * On start it applies the record at once if the main save is there, or else waits for the saver's
 * OnLoad. From then on, messages and the Change methods lead to ChangeLevel or ApplyFramerate,
 * which take effect immediately, and the choice is stored if there is a record.
 * DetectQualityAndChange takes the level from DeviceTierDetector instead.
 */
using QuendoMobile.Core.Saving;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.Utils.Components;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Performance;

/// <summary>Applies a quality level and a frame rate: the saved ones at the start, and then each that the player picks.</summary>
public sealed class ChangeQualitySettings : Component
{
    private const string LogPrefix = "[Change Quality] ";

    /// <summary>One for each <see cref="QualityLevel"/>.</summary>
    [Authored]
    private RenderPipeline[] qualityLevels = [];

    [Authored]
    private int lowQualityDefaultFps = 30;

    [Authored]
    private int mediumHighQualityDefaultFps = 60;

    [Authored]
    private QuendoSettingsSave saveData = null!;

    /// <summary>Grades the device while the save has no frame rate yet, which is only so on the first launch.</summary>
    [Authored]
    private bool detectOnFirstLaunch;

    /// <summary>The numbers are what the save stores.</summary>
    public enum QualityLevel
    {
        Low,
        Medium,
        High,
    }

    public static void ApplyFramerate(int fps)
    {
        // Vertical sync ties frames to the display's refresh, which would get in the way of the
        // requested rate.
        Screen.VerticalSyncCount = 0;
        SetTargetFramerate.Instance?.SetFramerate(fps);
    }

    public void ChangeLow() => ChangeLevel((int)QualityLevel.Low);

    public void ChangeMedium() => ChangeLevel((int)QualityLevel.Medium);

    public void ChangeHigh() => ChangeLevel((int)QualityLevel.High);

    public void ChangeLevel(int level)
    {
        var last = qualityLevels.Length - 1;
        if (last < 0)
        {
            VorDebug.LogError(LogPrefix + "There are no quality levels to choose from.");
            return;
        }
        // Too low and too high both end at the last level: with three levels, -1 and 5 each become
        // 2.
        if (level < 0 || level > last)
        {
            VorDebug.LogWarning($"{LogPrefix}QualityLevel {level} is out of range (0-{last}). Clamping to High.");
            level = last;
        }

        (Quality.Level, Quality.Pipeline) = (level, qualityLevels[level]);
        Log.Warning(LogPrefix + qualityLevels[level].Name);
        // Without a record the level still applies, but the frame rate is left alone and nothing
        // is stored.
        if (saveData.SettingsSaveData is not { } record)
            return;

        ApplyFramerate(record.TargetFramerate);
        saveData.Store(ref record.QualityLevel, level);
    }

    [GameFunction]
    public void DetectQualityAndChange()
    {
        var tier = DeviceTierDetector.Detect();
        VorDebug.Log($"{LogPrefix}Detected {tier} — {DeviceTierDetector.Describe()}");
        // Written before ChangeLevel, which applies the frame rate that it finds in the record.
        saveData
            .SettingsSaveData
            ?.TargetFramerate = tier == QualityLevel.Low ? lowQualityDefaultFps : mediumHighQualityDefaultFps;
        ChangeLevel((int)tier);
        // The frame rate was set without Store, and ChangeLevel asks for a save only if the level
        // changed, so the save is requested here.
        saveData.Save();
    }

    protected override void WhenStarted()
    {
        this.Listen<OnChangeQualityMessage>(OnChangeQuality);
        this.Listen<OnChangeFPSMessage>(OnFpsSelected);
        if (Saves.Service?.GetSaveData<QuendoSaveData>() is not null)
            OnSavesInitialized();
        else
            saveData.OnLoad += OnSavesInitialized;
    }

    /// <summary>
    /// Removing a handler that was never added does no harm, so this also fits the case where the
    /// save was ready at the start.
    /// </summary>
    protected override void WhenDestroyed() => saveData.OnLoad -= OnSavesInitialized;

    private void OnSavesInitialized()
    {
        if (saveData.SettingsSaveData is not { } record)
            return;

        // A negative frame rate means that none was chosen. Detection writes 30 or 60 by default,
        // so later loads take the other branch.
        if (detectOnFirstLaunch && record.TargetFramerate < 0)
            DetectQualityAndChange();
        else
            ChangeLevel(record.QualityLevel);
    }

    private void OnChangeQuality(OnChangeQualityMessage message) => ChangeLevel((int)message.QualityLevel);

    private void OnFpsSelected(OnChangeFPSMessage message)
    {
        // Applied even when there is no record to keep it in.
        ApplyFramerate(message.TargetFramerate);
        if (saveData.SettingsSaveData is { } record)
            saveData.Store(ref record.TargetFramerate, message.TargetFramerate);
    }
}
