namespace Vornale.Engine.Animation;

/// <summary>What an animator leaves undone while its model is out of the picture.</summary>
public enum AnimatorCulling
{
    /// <summary>States and events go on, but nothing is posed.</summary>
    SkipPosing,

    /// <summary>Nothing is left undone.</summary>
    Never,

    /// <summary>Its time stands still.</summary>
    StopEntirely,
}
