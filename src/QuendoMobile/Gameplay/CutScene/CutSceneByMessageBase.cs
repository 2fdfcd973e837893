using Vornale.GameEvents;
using Vornale.LevelSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>What every cutscene player shares, whatever message brings its turn.</summary>
public abstract class CutSceneByMessageBase : Component
{
    protected bool isBlocked;

    [GameEvent("The cutscene has been asked for.")]
    public event Action? OnStart;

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

    /// <summary>Asks for the cutscene's turn.</summary>
    [GameFunction("Queues the cutscene.")]
    public abstract void Play();

    /// <summary>Asks for the cutscene once the scenes that are loading are in, so that it does not play behind them.</summary>
    public void PlayOnceLoaded() => PlayOnceLoadedAsync().Forget(this);

    protected void RaiseStart() => OnStart?.Invoke();

    protected void RaiseStarted() => OnStarted?.Invoke();

    protected void RaiseStopped() => OnStopped?.Invoke();

    // A frame first: the save that asks is restored before its player has started to listen for its turns.
    private async Task PlayOnceLoadedAsync()
    {
        await MainLoop.NextFrame();
        await Levels.UntilNoneLoading();
        if (this.IsAlive)
            Play();
    }
}
