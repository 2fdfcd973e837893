/*
 * Each setter asks Require whether the hash is among the parameters that the caller passes in, and
 * touches the animator only if it is. The result tells the caller whether the value was handed on.
 * The list is not read from the animator here, so the caller must pass the one that belongs to it.
 * A null list and an unknown hash both end in a logged error and false.
 */
using Vornale.Engine.Animation;
using Vornale.Utils.Logging;

namespace Vornale.Utils.Extensions;

/// <summary>Sets an animator's parameter only if it declares one of that name, and logs an error if it does not.</summary>
public static class VorAnimatorExtensions
{
    public static bool HasParameter(this IReadOnlyList<AnimatorParameter> animatorParameters, int paramHash)
    {
        for (var i = 0; i < animatorParameters.Count; i++)
        {
            if (animatorParameters[i].Hash == paramHash)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Without a value the parameter is set as a trigger; otherwise the value's type picks the
    /// overload, so 1 goes to SetInt and 1f to SetFloat.
    /// </summary>
    public static bool SafeSetParameter(
        this Animator animator,
        IReadOnlyList<AnimatorParameter>? animatorParameters,
        int paramHash
    )
    {
        var isDeclared = Require(animator, animatorParameters, paramHash, "trigger");
        if (isDeclared)
            animator.SetTrigger(paramHash);
        return isDeclared;
    }

    public static bool SafeSetParameter(
        this Animator animator,
        IReadOnlyList<AnimatorParameter>? animatorParameters,
        int paramHash,
        bool value
    )
    {
        var isDeclared = Require(animator, animatorParameters, paramHash, "bool");
        if (isDeclared)
            animator.SetBool(paramHash, value);
        return isDeclared;
    }

    public static bool SafeSetParameter(
        this Animator animator,
        IReadOnlyList<AnimatorParameter>? animatorParameters,
        int paramHash,
        int value
    )
    {
        var isDeclared = Require(animator, animatorParameters, paramHash, "int");
        if (isDeclared)
            animator.SetInt(paramHash, value);
        return isDeclared;
    }

    public static bool SafeSetParameter(
        this Animator animator,
        IReadOnlyList<AnimatorParameter>? animatorParameters,
        int paramHash,
        float value
    )
    {
        var isDeclared = Require(animator, animatorParameters, paramHash, "float");
        if (isDeclared)
            animator.SetFloat(paramHash, value);
        return isDeclared;
    }

    /// <summary>
    /// Matches by hash alone: the kind only words the error and is not compared with the declared
    /// type.
    /// </summary>
    private static bool Require(Animator animator, IReadOnlyList<AnimatorParameter>? declared, int hash, string kind)
    {
        // For a null list the left side is null, which does not equal true, so the error below is
        // reached.
        if (declared?.HasParameter(hash) == true)
            return true;

        var reason = declared is null
            ? $"animatorParameters of animator {animator.Name} is null."
            : $"Failed to set {kind} {hash} in animator {animator.Name}.parameter not found.";
        VorDebug.LogError($"{nameof(VorAnimatorExtensions)}: {reason}");
        return false;
    }
}
