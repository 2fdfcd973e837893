namespace Vornale.Engine.Input;

/// <summary>What a finger did in the current frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen, in pixels with y up.</summary>
public readonly record struct Touch(long Finger, TouchPhase Phase, Vector2 Position)
{
    /// <summary>The finger that the left mouse button plays.</summary>
    public const long MouseFinger = -1;

    /// <summary>The fingers of this frame, oldest first. A lifted finger is listed one last time.</summary>
    public static IReadOnlyList<Touch> All => PerBoot.Get<TouchTracker>().Touches;

    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
