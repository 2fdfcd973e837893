namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>
/// A clip whose work belongs to the world rather than to the show, such as planting a sprout or lifting a dome. When the
/// cutscenes are switched off, its work is still done as the cutscene's turn comes, so the world ends as it would have.
/// </summary>
public interface ILastingClip
{
    bool IsLasting { get; }

    /// <summary>Does the clip's work at once, without a playback.</summary>
    void DoWithoutPlaying();
}
