namespace Vornale.Engine.Numerics;

/// <summary>Directions and NaN-free operations for the standard vectors. Y is up, Z forward and X right.</summary>
public static class VectorExtensions
{
    private const float Negligible = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Right => Vector3.UnitX;

        /// <summary>The point on the ground plane, seen from above.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The same without its height.</summary>
        public Vector3 Flat() => vector with { Y = 0f };

        /// <summary>Length 1, or zero when it is too short to have a direction.</summary>
        public Vector3 Normalized() => vector.Length() is var length and > Negligible ? vector / length : Vector3.Zero;

        public Vector3 ClampLength(float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

        /// <summary>From 0 to 180 degrees; 0 when either has no direction.</summary>
        public float AngleTo(Vector3 other)
        {
            var (sine, cosine) = (Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other));
            return sine == 0f && cosine == 0f ? 0f : MathF.Atan2(sine, cosine) * Maths.RadiansToDegrees;
        }

        /// <summary>Divides axis by axis; an axis divided by zero becomes zero.</summary>
        public Vector3 DividedSafely(Vector3 divisor) =>
            new(Divide(vector.X, divisor.X), Divide(vector.Y, divisor.Y), Divide(vector.Z, divisor.Z));
    }

    extension(Vector2 vector)
    {
        /// <summary>Length 1, or zero when it is too short to have a direction.</summary>
        public Vector2 Normalized() => vector.Length() is var length and > Negligible ? vector / length : Vector2.Zero;

        public Vector2 ClampLength(float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

        /// <summary>Takes a point on the ground plane into the world.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);
    }

    private static float Divide(float value, float divisor) => Math.Abs(divisor) > 1e-12f ? value / divisor : 0f;
}
