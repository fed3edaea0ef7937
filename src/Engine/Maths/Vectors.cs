namespace FreshCoat.Engine;

/// <summary>Directions and everyday operations for vectors in a left-handed world with y up and z forward.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => new(1, 0, 0);
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => new(0, 1, 0);
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => new(0, 0, 1);
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.Length() is var length and > Tiny ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        /// <summary>The same point, give or take a hundredth of a millimetre.</summary>
        public bool Nearly(Vector3 other) => Vector3.DistanceSquared(v, other) < Tiny * Tiny;

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public Vector3 DivideOrZero(Vector3 by) =>
            new(Maths.DivideOrZero(v.X, by.X), Maths.DivideOrZero(v.Y, by.Y), Maths.DivideOrZero(v.Z, by.Z));

        /// <summary>Blends with <paramref name="t"/> held to 0..1. <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> extrapolates.</summary>
        public static Vector3 Mix(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        public static Vector3 Project(Vector3 vector, Vector3 onto) =>
            onto * Maths.DivideOrZero(Vector3.Dot(vector, onto), onto.LengthSquared());

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Vector3.Project(vector, normal);

        /// <summary>The angle between two directions, 0 to 180 degrees; 0 if either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            (float)double.RadiansToDegrees(Math.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0.0));

        /// <summary>As <c>Angle</c>, negative when the turn about the axis is.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 v)
    {
        /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => v.Length() is var length and > Tiny ? v / length : Vector2.Zero;

        public bool Nearly(Vector2 other) => Vector2.DistanceSquared(v, other) < Tiny * Tiny;

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
        public static Vector2 Mix(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Clamp01(t);
    }
}
