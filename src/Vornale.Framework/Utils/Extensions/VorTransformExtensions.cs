namespace Vornale.Utils.Extensions;

/// <summary>
/// Routines that ease a transform from where it stands at their first step to a target, over scaled time. One whose
/// transform is destroyed ends there.
/// </summary>
public static class VorTransformExtensions
{
    extension(Transform transform)
    {
        public IEnumerator<Wait> SmoothMovement(Vector3 position, float duration) =>
            Ease(transform, duration, position: position);

        public IEnumerator<Wait> SmoothLocalMovement(Vector3 position, float duration) =>
            Ease(transform, duration, localPosition: position);

        public IEnumerator<Wait> SmoothLocalScale(Vector3 localScale, float duration) =>
            Ease(transform, duration, scale: localScale);

        public IEnumerator<Wait> SmoothRotation(Quaternion rotation, float duration) =>
            Ease(transform, duration, rotation: rotation);

        public IEnumerator<Wait> SmoothMovementAndLocalScale(Vector3 position, Vector3 localScale, float duration) =>
            Ease(transform, duration, position: position, scale: localScale);

        public IEnumerator<Wait> SmoothMovementAndRotation(Vector3 position, Quaternion rotation, float duration) =>
            Ease(transform, duration, position: position, rotation: rotation);

        /// <summary>Moves to wherever the target is by then, or stops short if it is destroyed.</summary>
        public IEnumerator<Wait> SmoothFollow(Transform followTarget, float duration)
        {
            var from = transform.Position;
            foreach (var progress in Progress(duration).TakeWhile(_ => transform.IsAlive && followTarget.IsAlive))
            {
                transform.Position = Vector3.Lerp(from, followTarget.Position, progress);
                if (progress < 1f)
                    yield return Wait.NextFrame;
            }
        }

        /// <summary>The direct children, read one at a time, so the hierarchy may change along the way.</summary>
        public IEnumerable<Transform> GetChildren()
        {
            for (var i = 0; i < transform.ChildCount; i++)
                yield return transform.Children[i];
        }
    }

    private static IEnumerator<Wait> Ease(
        Transform moved,
        float duration,
        Vector3? position = null,
        Vector3? localPosition = null,
        Quaternion? rotation = null,
        Vector3? scale = null
    )
    {
        var from = (moved.Position, moved.LocalPosition, moved.Rotation, moved.LocalScale);
        foreach (var progress in Progress(duration).TakeWhile(_ => moved.IsAlive))
        {
            if (position is { } toPosition)
                moved.Position = Vector3.Lerp(from.Position, toPosition, progress);
            if (localPosition is { } toLocalPosition)
                moved.LocalPosition = Vector3.Lerp(from.LocalPosition, toLocalPosition, progress);
            if (rotation is { } toRotation)
                moved.Rotation = Quaternion.Lerp(from.Rotation, toRotation, progress);
            if (scale is { } toScale)
                moved.LocalScale = Vector3.Lerp(from.LocalScale, toScale, progress);
            if (progress < 1f)
                yield return Wait.NextFrame;
        }
    }

    /// <summary>The eased progress at each moment it is asked for, ending with exactly 1.</summary>
    private static IEnumerable<float> Progress(float duration)
    {
        var start = Time.Now;
        for (var progress = 0f; progress < 1f; )
        {
            progress = Time.Now < start + duration ? Maths.SmoothStep((Time.Now - start) / duration) : 1f;
            yield return progress;
        }
    }
}
