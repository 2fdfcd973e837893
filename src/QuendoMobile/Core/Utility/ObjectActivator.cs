using Vornale.Engine.Tweening;
using Vornale.GameEvents;

namespace QuendoMobile.Core.Utility;

/// <summary>Lets the story's wiring show or hide one object.</summary>
public class ObjectActivator : Component
{
    [Authored]
    private SceneObject obj = null!;

    [Authored]
    private bool startsActive = true;

    [Authored]
    private bool useAnimation = true;

    [Authored]
    private float animationDuration = 0.5f;

    [Authored]
    private Ease animationEase = Ease.ExpoOut;

    private ScaleSwitch scaling = null!;
    private Vector3 originalScale;

    [GameEvent]
    public event Action? OnActivated;

    /// <summary>Raised at once, before the object has shrunk away.</summary>
    [GameEvent]
    public event Action? OnDeactivated;

    public bool IsActive => obj.IsAlive && obj.IsActive;

    /// <summary>What was last asked for. Unlike <see cref="IsActive"/>, it is false while the object shrinks away.</summary>
    public bool IsShown { get; private set; }

    [GameFunction]
    public virtual void Activate()
    {
        scaling.Stop();
        scaling.Show(obj, originalScale);
        IsShown = true;
        RaiseActivateEvent();
    }

    [GameFunction]
    public virtual void Deactivate()
    {
        scaling.Stop();
        scaling.Hide(obj);
        IsShown = false;
        RaiseDeactivateEvent();
    }

    public virtual void RaiseActivateEvent() => OnActivated?.Invoke();

    public virtual void RaiseDeactivateEvent() => OnDeactivated?.Invoke();

    /// <summary>Without animation or event.</summary>
    public virtual void RestoreState(bool isActivated)
    {
        scaling.Stop();
        ScaleSwitch.Set(obj, isActivated, originalScale);
        IsShown = isActivated;
    }

    protected override void WhenCreated()
    {
        scaling = new(useAnimation, animationDuration, animationEase);
        originalScale = obj.Transform.LocalScale;
        RestoreState(startsActive);
    }
}
