using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Saving;

/// <summary>
/// A saver that checks every few seconds whether its object has moved, and if so writes the hot record. It checks once
/// more as the game pauses or quits, so that a game resumes where it was left and not a few steps back.
/// </summary>
public abstract class PoseSaver<TEntry> : EntrySaver<QuendoSaveData, TEntry>
    where TEntry : ISaveEntry
{
    /// <summary>
    /// Seconds between checks; 0 or less turns them off. Content sets it beside the seconds before a write, since the
    /// two together are what a crash can cost.
    /// </summary>
    [Authored]
    private float saveInterval = 2f;

    // Frames rarely add up to whole seconds in floats: 120 frames of 1/60 s leave a hair of 2 s, and the check would
    // come a frame late. This is far less than a frame and far more than the rounding.
    private const float Rounding = 1e-3f;

    private float saveTimer;
    private Vector3 lastSavedPosition;
    private Quaternion lastSavedRotation;
    private bool hasSavedOnce;

    public abstract Transform TargetTransform { get; }

    protected virtual bool IsTracking => true;

    private bool IsChecking => saveInterval > 0f && SaveData is not null && IsTracking;

    public void SaveTransformIfMoved()
    {
        var (position, rotation) = (TargetTransform.Position, TargetTransform.Rotation);
        if (!hasSavedOnce || TransformSaveThreshold.HasMoved(position, rotation, lastSavedPosition, lastSavedRotation))
            SavePose(hotOnly: true);
    }

    protected void SavePose(bool hotOnly)
    {
        if (!IsServiceReady)
        {
            VorDebug.LogVerbose(Texts.NotReadyToSave, this);
            return;
        }

        (lastSavedPosition, lastSavedRotation) = (TargetTransform.Position, TargetTransform.Rotation);
        hasSavedOnce = Write(hotOnly);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        saveTimer = saveInterval;
    }

    protected override bool SetupReferenceValue()
    {
        this.Listen<OnSavesFlushingMessage>(CheckBeforeWriting);
        return base.SetupReferenceValue();
    }

    protected override void EachFrame()
    {
        if (!IsChecking)
            return;

        saveTimer -= Time.Delta;
        if (saveTimer > Rounding)
            return;

        saveTimer = saveInterval;
        SaveTransformIfMoved();
    }

    private void CheckBeforeWriting()
    {
        if (IsChecking)
            SaveTransformIfMoved();
    }
}
