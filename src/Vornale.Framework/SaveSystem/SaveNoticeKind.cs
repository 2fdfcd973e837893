namespace Vornale.SaveSystem;

/// <summary>What became of the save.</summary>
public enum SaveNoticeKind
{
    /// <summary>Nothing of it could be read; the file was moved aside and a new game begun.</summary>
    SetAside,

    /// <summary>It was made by a newer version of the game and kept aside untouched, and a new game begun.</summary>
    Newer,

    /// <summary>It was made by a newer version of the game and kept aside untouched, and its backup was read instead.</summary>
    NewerRestoredFromBackup,

    /// <summary>It was damaged, and the copy from before its last write was read instead.</summary>
    RestoredFromBackup,

    /// <summary>It was missing, and the copy from before its last write was read instead.</summary>
    MissingRestoredFromBackup,

    /// <summary>
    /// Where the player last stood was written with another game than the one loaded, so it was moved aside and the
    /// loaded game's own place used.
    /// </summary>
    PositionsSetAside,

    /// <summary>Where the player last stood could not be read, so it was moved aside and an earlier place used.</summary>
    PositionsDamaged,

    /// <summary>Some of its values could not be read as they stood, and were brought into range or left out.</summary>
    CutDown,

    /// <summary>Writing it has begun to fail.</summary>
    WriteFailed,

    /// <summary>Writing it works again after failing.</summary>
    WritingAgain,
}
