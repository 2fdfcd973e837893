/*
 * Keeps two records beside the rig's target group: the targets requested so far, and a snapshot of
 * the group's original members. Add and Remove change the request list first and then fade the
 * member's weight, so a leaving target stays in the group until its fade ends. CacheOriginals must
 * run before RestoreOriginals has anything to put back, and Clear leaves that snapshot alone.
 * Camera distances that targets ask for are handed to DistanceOverrides.
 */
using Vornale.Engine.Cameras;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.Utils.Collections;

namespace QuendoMobile.Core.Cameras;

/// <summary>Keeps the rig's target group in step with what has been requested, fading members in and out.</summary>
internal sealed class FramedTargets(CameraServiceSettings settings)
{
    private const string NoGroup = "TargetGroup is not assigned.";

    private readonly List<CameraGroupTarget> cameraTargets = [];
    private readonly List<CameraGroupTarget> cachedOriginalTargets = [];
    /// <summary>
    /// The fade of each target, so that a new one can stop the one before it.
    /// </summary>
    private readonly Dictionary<Transform, Tween> weightTweensPerTarget = [];
    private readonly DistanceOverrides distances = new();

    public void Add(CameraGroupTarget target)
    {
        if (target.Transform is not { IsAlive: true } transform)
        {
            CameraLog.Warning("Cannot add target with null Transform.");
            return;
        }
        if (!cameraTargets.AddIfNew(target))
        {
            CameraLog.Verbose("Target already exists in camera targets.");
            return;
        }
        if (GroupOrWarn(NoGroup) is not { } group)
            return;

        // A new member starts with no weight, so the framing moves over gradually. One that is
        // still fading out is found here and used again.
        if (group.IndexOf(transform) < 0)
            group.Add(transform, 0f, target.Radius);
        Fade(group, transform, target.Weight, settings.AddTargetDuration, settings.AddTargetEase);
        if (target.CameraDistance is { } distance)
            distances.Apply(transform, distance);
        Messages.Publish<CameraTargetAddedMessage>(message =>
            (message.Target, message.Priority, message.Radius) = (transform, target.Weight, target.Radius)
        );
    }

    public void Remove(CameraGroupTarget target)
    {
        // Only null is turned away here, whereas Add also wants the transform alive: a target
        // destroyed in the meantime can still be taken out.
        if (target.Transform is not { } transform)
        {
            CameraLog.Warning("Cannot remove target with null Transform.");
            return;
        }
        if (!cameraTargets.Remove(target))
        {
            CameraLog.Verbose("Target does not exist in camera targets.");
            return;
        }
        // Checked after the target has left the list. Once no remaining target asks for a
        // distance, the camera returns to the one it had before the first override. That also
        // empties the record, so the Revert below has an effect only while another such target
        // remains.
        if (cameraTargets.TrueForAll(other => other.CameraDistance is null))
            distances.RevertAll();
        if (GroupOrWarn(NoGroup) is not { } group)
            return;
        if (group.IndexOf(transform) < 0)
        {
            CameraLog.Verbose("Target not found in target group.");
            return;
        }

        // The member leaves only when its weight has reached zero; taking it out sooner would make
        // the framing jump.
        Fade(group, transform, 0f, settings.RemoveTargetDuration, settings.RemoveTargetEase)
            .OnCompleted(() => group.Remove(transform));
        if (target.CameraDistance is not null)
            distances.Revert(transform);
        Messages.Publish<CameraTargetRemovedMessage>(message => message.Target = transform);
    }

    public void CacheOriginals()
    {
        if (GroupOrWarn($"Cannot cache targets - {NoGroup}") is not { } group)
            return;

        // Each call replaces the earlier snapshot.
        cachedOriginalTargets.Clear();
        foreach (var member in group.Members)
        {
            if (!member.Target.IsAlive)
                continue;

            // Weights are cached as whole numbers: 1.5 becomes 1.
            cachedOriginalTargets.Add(new(member.Target, (int)member.Weight, member.Radius));
            CameraLog.Verbose(
                $"Cached target: {member.Target.Name} (Weight: {member.Weight}, Radius: {member.Radius})"
            );
        }
        CameraLog.Info($"Cached {cachedOriginalTargets.Count} original targets.");
    }

    public void Clear()
    {
        if (GroupOrWarn($"Cannot clear targets - {NoGroup}") is not { } group)
            return;

        // Fades are stopped first, since one left running would go on changing the weight of a
        // member that the group no longer has.
        StopFades();
        cameraTargets.Clear();
        group.Members.Clear();
        distances.RevertAll();
        CameraLog.Verbose("Cleared all camera targets.");
    }

    public void RestoreOriginals()
    {
        if (cachedOriginalTargets.Count == 0)
        {
            CameraLog.Warning("No cached original targets to restore.");
            return;
        }
        if (GroupOrWarn($"Cannot restore targets - {NoGroup}") is not { } group)
            return;

        foreach (var target in cachedOriginalTargets)
        {
            if (!target.Transform.IsAlive)
                continue;

            // Goes in at full weight, without a fade or a message. Nothing checks whether the
            // group already has the target, so the group should have been cleared before.
            group.Add(target.Transform, target.Weight, target.Radius);
            // Listed as requested too, or Remove would not accept it later.
            cameraTargets.AddIfNew(target);
            CameraLog.Verbose(
                $"Restored target: {target.Transform.Name} (Weight: {target.Weight}, Radius: {target.Radius})"
            );
        }
        CameraLog.Info($"Restored {cachedOriginalTargets.Count} original targets.");
    }

    public void StopFades()
    {
        foreach (var fade in weightTweensPerTarget.Values)
            fade.Kill();
        weightTweensPerTarget.Clear();
    }

    /// <summary>
    /// Looks the group up on each call instead of keeping it, so the rig registered at that moment
    /// is the one used.
    /// </summary>
    private static TargetGroup? GroupOrWarn(string warning)
    {
        if (CameraService.ProjectCameraReferences?.TargetGroup is { IsAlive: true } group)
            return group;

        CameraLog.Warning(warning);
        return null;
    }

    /// <summary>
    /// Starts from the member's present weight: a target added again when its fade-out has come
    /// down to 0.4 rises from 0.4, not from 0. The target must already be in the group, which both
    /// callers make sure of.
    /// </summary>
    private Tween Fade(TargetGroup group, Transform target, float weight, float seconds, Ease ease)
    {
        var member = group.Members[group.IndexOf(target)];
        weightTweensPerTarget.GetValueOrDefault(target)?.Kill();
        return weightTweensPerTarget[target] = Tweens
            .Value(member.Weight, weight, seconds, value => member.Weight = value)
            .WithEase(ease)
            .OnCompleted(() => weightTweensPerTarget.Remove(target));
    }
}
