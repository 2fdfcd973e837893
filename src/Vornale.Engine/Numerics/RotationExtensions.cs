/*
 * Adds conversions between rotations, directions and angles in degrees to Quaternion, and pose
 * building to Matrix4x4. LookAlong builds a basis and falls back on Between when it has no
 * sideways axis; Between in turn ends in Around, which normalizes the axis. RotateTowards measures
 * the gap with AngleTo and covers part of it through Maths.Slerp.
 */
namespace Vornale.Engine.Numerics;

/// <summary>Rotations in degrees. Angles are pitch (X), yaw (Y) and roll (Z); roll is applied first and yaw last.</summary>
public static class RotationExtensions
{
    extension(Quaternion rotation)
    {
        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(
                yaw * Maths.DegreesToRadians,
                pitch * Maths.DegreesToRadians,
                roll * Maths.DegreesToRadians
            );

        public static Quaternion Around(Vector3 axis, float degrees) =>
            axis.Normalized() is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegreesToRadians);

        /// <summary>Turns the forward axis along a direction. No direction gives no rotation.</summary>
        public static Quaternion LookAlong(Vector3 direction, Vector3? up = null)
        {
            var forward = direction.Normalized();
            var right = Vector3.Cross(up ?? Vector3.Up, forward).Normalized();
            // A direction parallel to up leaves the cross product at zero, so no basis can be
            // built and up has no say in the roll.
            if (right == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, forward);

            var top = Vector3.Cross(forward, right);
            // System.Numerics multiplies row vectors, so the rows are where the X, Y and Z axes
            // end up.
            var basis = Matrix4x4.Create(
                new Vector4(right, 0f),
                new Vector4(top, 0f),
                new Vector4(forward, 0f),
                Vector4.UnitW
            );
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest rotation that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized(), to.Normalized());
            // Parallel directions have no cross product. Opposite ones still need an axis for the
            // half turn, so any perpendicular will do; Up is swapped for Forward when the
            // direction is itself nearly vertical.
            if (axis.Normalized() == Vector3.Zero)
                axis = Vector3.Cross(from, Math.Abs(from.Normalized().Y) > 0.9f ? Vector3.Forward : Vector3.Up);
            return Quaternion.Around(axis, from.AngleTo(to));
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
        public Vector3 ToAngles()
        {
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            // The third row is the turned Z axis, so this is its horizontal length, the cosine of
            // the pitch. Near zero, yaw is read from the turned X axis instead and roll is set to
            // 0.
            var level = float.Hypot(m.M31, m.M33);

            // Looking straight up or down, yaw and roll are the same turn.
            var (yaw, roll) =
                level > 1e-4f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0f);
            return new(Wrap(MathF.Atan2(-m.M32, level)), Wrap(yaw), Wrap(roll));
        }

        public float AngleTo(Quaternion other)
        {
            var turn = Quaternion.Conjugate(rotation) * other;
            // A quaternion and its negative are the same rotation, so dropping the sign of W keeps
            // the result within 0 to 180.
            return 2f
                * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), Math.Abs(turn.W))
                * Maths.RadiansToDegrees;
        }

        // Returning the target early also avoids dividing by a zero angle. With 90 degrees to go
        // and a limit of 30, it slerps by a third.
        public Quaternion RotateTowards(Quaternion target, float maxDegrees) =>
            rotation.AngleTo(target) is var angle && angle <= maxDegrees
                ? target
                : Maths.Slerp(rotation, target, maxDegrees / angle);
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 FromPose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            // Scaling the rows applies the scale along the object's own axes, before the rotation.
            var turned = Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(
                turned.X * scale.X,
                turned.Y * scale.Y,
                turned.Z * scale.Z,
                new Vector4(position, 1f)
            );
        }
    }

    /// <summary>
    /// Atan2 gives −180 to 180, so −90 becomes 270 and 360 folds back to 0.
    /// </summary>
    private static float Wrap(float radians) => (radians * Maths.RadiansToDegrees + 360f) % 360f;
}
