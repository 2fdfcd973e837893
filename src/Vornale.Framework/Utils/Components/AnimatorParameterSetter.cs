/*
 * Holds ten events that content fills in, and pairs each with a parameterless method that does
 * nothing but invoke it. The pairs are independent and share no state, so they can be raised in
 * any order. PlayAnimation stands apart from them and acts on the Animator of the same object.
 */
using Vornale.Engine.Animation;

namespace Vornale.Utils.Components;

/// <summary>Entry points for the events of animation clips; each forwards to whatever content has wired to it.</summary>
public sealed class AnimatorParameterSetter : Component
{
    /// <summary>
    /// The first slot carries no number: RaiseEvent invokes this one, and RaiseEvent2 to
    /// RaiseEvent10 the slots with their number.
    /// </summary>
    [Authored]
    private AuthoredEvent animatorEvent = new();

    [Authored]
    private AuthoredEvent animatorEvent2 = new();

    [Authored]
    private AuthoredEvent animatorEvent3 = new();

    [Authored]
    private AuthoredEvent animatorEvent4 = new();

    [Authored]
    private AuthoredEvent animatorEvent5 = new();

    [Authored]
    private AuthoredEvent animatorEvent6 = new();

    [Authored]
    private AuthoredEvent animatorEvent7 = new();

    [Authored]
    private AuthoredEvent animatorEvent8 = new();

    [Authored]
    private AuthoredEvent animatorEvent9 = new();

    [Authored]
    private AuthoredEvent animatorEvent10 = new();

    public void RaiseEvent() => animatorEvent.Invoke();

    public void RaiseEvent2() => animatorEvent2.Invoke();

    public void RaiseEvent3() => animatorEvent3.Invoke();

    public void RaiseEvent4() => animatorEvent4.Invoke();

    public void RaiseEvent5() => animatorEvent5.Invoke();

    public void RaiseEvent6() => animatorEvent6.Invoke();

    public void RaiseEvent7() => animatorEvent7.Invoke();

    public void RaiseEvent8() => animatorEvent8.Invoke();

    public void RaiseEvent9() => animatorEvent9.Invoke();

    public void RaiseEvent10() => animatorEvent10.Invoke();

    /// <summary>Plays the animation of this object from its start, if it has one.</summary>
    public void PlayAnimation()
    {
        // Asking for the state the animator is already in restarts it rather than switching.
        if (GetComponent<Animator>() is { } animator)
            animator.Play(animator.CurrentState());
    }
}
