namespace QuendoMobile.Gameplay.CutScene;

/// <summary>What every cutscene player shares, whatever message brings its turn.</summary>
public abstract class CutSceneByMessageBase : Component
{
    protected bool isBlocked;

    public event Action? OnStarted;

    public event Action? OnStopped;

    /// <summary>Set while the cutscene plays, and for good once a save has it as played.</summary>
    public bool IsBlocked
    {
        get => isBlocked;
        set => isBlocked = value;
    }

    /// <summary>Set by the developer option that turns every cutscene off.</summary>
    public bool IsCheatDisabled { get; set; }

    public bool CanPlay => !isBlocked && !IsCheatDisabled;

    protected void RaiseStarted() => OnStarted?.Invoke();

    protected void RaiseStopped() => OnStopped?.Invoke();
}
