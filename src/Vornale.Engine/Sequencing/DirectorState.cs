namespace Vornale.Engine.Sequencing;

/// <summary>Whether a director plays, holds its place, or has nothing to play.</summary>
public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}
