namespace Vornale.Engine.Tweening;

/// <summary>Tweens that move, turn and scale a transform. The transform is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public EasedTween TweenPosition(Vector3 to, float seconds) =>
            Tweens.Value(transform, () => transform.Position, v => transform.Position = v, to, seconds, Vector3.Lerp);

        public EasedTween TweenLocalPosition(Vector3 to, float seconds) =>
            Tweens.Value(
                transform,
                () => transform.LocalPosition,
                v => transform.LocalPosition = v,
                to,
                seconds,
                Vector3.Lerp
            );

        /// <summary>Moves it up or down under its parent, and leaves the other axes to others.</summary>
        public EasedTween TweenLocalY(float to, float seconds) =>
            Tweens.Value(
                transform,
                () => transform.LocalPosition.Y,
                y => transform.LocalPosition = transform.LocalPosition with { Y = y },
                to,
                seconds,
                float.Lerp
            );

        public EasedTween TweenScale(Vector3 to, float seconds) =>
            Tweens.Value(
                transform,
                () => transform.LocalScale,
                v => transform.LocalScale = v,
                to,
                seconds,
                Vector3.Lerp
            );

        public EasedTween TweenScale(float to, float seconds) => transform.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns it the shortest way.</summary>
        public EasedTween TweenRotation(Quaternion to, float seconds) =>
            Tweens.Value(
                transform,
                () => transform.Rotation,
                q => transform.Rotation = q,
                to,
                seconds,
                Quaternion.Slerp
            );

        public EasedTween TweenLocalRotation(Quaternion to, float seconds) =>
            Tweens.Value(
                transform,
                () => transform.LocalRotation,
                q => transform.LocalRotation = q,
                to,
                seconds,
                Quaternion.Slerp
            );

        /// <summary>Turns it upright to that heading under its parent.</summary>
        public EasedTween TweenYaw(float degrees, float seconds, Ease ease = Ease.QuadOut) =>
            transform.TweenLocalRotation(Quaternion.FromAngles(0f, degrees, 0f), seconds).WithEase(ease);

        /// <summary>Pushes the scale out by the offset and lets it spring back.</summary>
        /// <param name="vibrato">Swings a second; there are always at least two.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
        public EasedTween PunchScale(Vector3 offset, float seconds, int vibrato = 10, float elasticity = 1f) =>
            new ValueTween<Vector3>(
                transform,
                seconds,
                () => transform.LocalScale,
                v => transform.LocalScale = v,
                (rest, t) => rest + offset * Spring(t, vibrato * seconds, elasticity)
            ).WithEase(Ease.Linear);

        /// <summary>Tips it by pitch, yaw and roll and lets it spring back, as <c>PunchScale</c> does.</summary>
        public EasedTween PunchRotation(Vector3 angles, float seconds, int vibrato = 10, float elasticity = 1f) =>
            new ValueTween<Quaternion>(
                transform,
                seconds,
                () => transform.LocalRotation,
                q => transform.LocalRotation = q,
                (rest, t) => rest * Quaternion.FromAngles(angles * Spring(t, vibrato * seconds, elasticity))
            ).WithEase(Ease.Linear);

        /// <summary>Carries it along a smooth curve through the points, by distance, starting from the first.</summary>
        public EasedTween TweenAlong(ReadOnlySpan<Vector3> points, float seconds, bool facePath = false)
        {
            var path = new CatmullRomPath(points);
            return Tweens.Value(transform, () => 0f, Follow, 1f, seconds, float.Lerp);

            void Follow(float t)
            {
                transform.Position = path.PointAt(t);
                if (facePath)
                    transform.LookAt(path.PointAt(t + 0.01f));
            }
        }
    }

    private static float Spring(float t, float swings, float elasticity)
    {
        swings = Math.Max(MathF.Floor(swings), 2f);
        var firstPeak = 1f - 0.5f / swings;
        var wave = float.SinPi(swings * t) * Math.Min((1f - t) / firstPeak, 1f);
        return wave < 0f ? wave * Maths.Clamp01(elasticity) : wave;
    }
}
