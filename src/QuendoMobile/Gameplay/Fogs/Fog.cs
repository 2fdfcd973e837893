using QuendoMobile.Core.Utility;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fogs;

/// <summary>Hides a part of the world until the story lifts it: each direct child by itself, or the whole object.</summary>
public sealed class Fog : Component
{
    [Authored]
    private bool startsActive = true;

    [Authored]
    private bool useAnimation = true;

    [Authored]
    private bool animateChildrenIndividually = true;

    [Authored]
    private float animationDuration = 0.5f;

    [Authored]
    private Ease animationEase = Ease.BackOut;

    private (SceneObject Piece, Vector3 FullScale)[]? pieces;

    [GameEvent]
    public event Action? OnActivated;

    /// <summary>Raised at once, before the fog has rolled back.</summary>
    [GameEvent]
    public event Action? OnDeactivated;

    public bool IsActive { get; private set; }

    // Made on first use, because a group also reaches fogs that have never been active.
    private ScaleSwitch Scaling => field ??= new(useAnimation, animationDuration, animationEase);

    private (SceneObject Piece, Vector3 FullScale)[] Pieces => pieces ??= MeasurePieces();

    [GameFunction]
    public void Activate()
    {
        Scaling.Stop();
        foreach (var (piece, fullScale) in Pieces)
            Scaling.Show(piece, fullScale);
        IsActive = true;
        OnActivated?.Invoke();
    }

    [GameFunction]
    public void Deactivate()
    {
        Scaling.Stop();
        foreach (var (piece, _) in Pieces)
        {
            Scaling.Hide(piece);
            if (animateChildrenIndividually && useAnimation)
                Messages.Publish<OnAnyFogDeactivateMessage>();
            else if (animateChildrenIndividually)
                piece.Transform.LocalScale = Vector3.Zero;
        }
        IsActive = false;
        OnDeactivated?.Invoke();
    }

    /// <summary>Without animation, event or message.</summary>
    public void RestoreState(bool isActivated)
    {
        Scaling.Stop();
        foreach (var (piece, fullScale) in Pieces)
            ScaleSwitch.Set(piece, isActivated, fullScale);
        IsActive = isActivated;
    }

    protected override void WhenCreated()
    {
        pieces ??= MeasurePieces();
        if (startsActive)
            Activate();
    }

    protected override void WhenDestroyed() => Scaling.Stop();

    private (SceneObject, Vector3)[] MeasurePieces()
    {
        Transform[] parts = animateChildrenIndividually ? [.. Transform.Children] : [Transform];
        return [.. parts.Select(part => (part.SceneObject, part.LocalScale))];
    }
}
