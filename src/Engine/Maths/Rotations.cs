namespace FreshCoat.Engine;

/// <summary>
/// Rotations in degrees. Euler angles apply z, then x, then y; yaw +90 takes +z to +x. In <c>a * b</c>, b applies first.
/// </summary>
public static class Rotations
{
    // What single precision leaves of a zero after a few quarter turns have been multiplied together.
    const double AxisNoise = 4e-7;
    const int AngleDecimals = 4;

    extension(Quaternion q)
    {
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.Yaw(yaw) * Quaternion.AngleAxis(pitch, Vector3.Right) * Quaternion.AngleAxis(roll, Vector3.Forward);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Yaw(float degrees) => Quaternion.AngleAxis(degrees, Vector3.Up);

        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            axis = axis.Normalized;
            var (sin, cos) = double.SinCosPi(degrees / 360.0);
            return axis == Vector3.Zero ? Quaternion.Identity : new Quaternion(axis * (float)sin, (float)cos);
        }

        /// <summary>The shortest turn between two directions. Opposite ones turn about the vertical where they can.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            if (from == Vector3.Zero || to == Vector3.Zero)
                return Quaternion.Identity;

            var halfway = (from + to).Normalized;
            if (halfway != Vector3.Zero)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, halfway), Vector3.Dot(from, halfway)));

            var axis = Vector3.ProjectOnPlane(Vector3.Up, from).Normalized;
            return Quaternion.AngleAxis(180, axis == Vector3.Zero ? Vector3.Right : axis);
        }

        /// <summary>Faces +z along the direction, upright.</summary>
        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Faces +z along the direction, with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The angle between two rotations, 0 to 180 degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            var half = Math.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W));
            return (float)Math.Round(double.RadiansToDegrees(2 * half), AngleDecimals);
        }

        /// <summary>Blends along the shortest arc with <paramref name="t"/> held to 0..1.</summary>
        public static Quaternion Mix(Quaternion from, Quaternion to, float t) =>
            t <= 0 ? from : t >= 1 ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, t));

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.TransformNormal(vector, rotation.Matrix);

        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>The same rotation, give or take a sixth of a degree.</summary>
        public bool Nearly(Quaternion other) => MathF.Abs(Quaternion.Dot(q, other)) > 0.999999f;

        /// <summary>The rotation as a matrix whose rows are the turned axes. Quarter turns give exact axes.</summary>
        public Matrix4x4 Matrix
        {
            get
            {
                double x = q.X, y = q.Y, z = q.Z, w = q.W;
                var size = x * x + y * y + z * z + w * w;
                var s = size > 0 ? 2 / size : 0;
                return new Matrix4x4(
                    Denoise(1 - s * (y * y + z * z)), Denoise(s * (x * y + z * w)), Denoise(s * (x * z - y * w)), 0,
                    Denoise(s * (x * y - z * w)), Denoise(1 - s * (x * x + z * z)), Denoise(s * (y * z + x * w)), 0,
                    Denoise(s * (x * z + y * w)), Denoise(s * (y * z - x * w)), Denoise(1 - s * (x * x + y * y)), 0,
                    0, 0, 0, 1);
            }
        }

        /// <summary>Pitch, yaw and roll, each in [0, 360). A pure yaw has pitch and roll of exactly 0.</summary>
        public Vector3 Angles
        {
            get
            {
                var m = q.Matrix;
                var level = Math.Sqrt((double)m.M31 * m.M31 + (double)m.M33 * m.M33);
                var pitch = TidyAngle(-m.M32, level);

                // Facing straight up or down, yaw and roll are the same turn: call all of it yaw.
                return level < 1e-5
                    ? new Vector3(pitch, TidyAngle(-m.M13, m.M11), 0)
                    : new Vector3(pitch, TidyAngle(m.M31, m.M33), TidyAngle(m.M12, m.M22));
            }
        }
    }

    extension(Matrix4x4 matrix)
    {
        /// <summary>Scales, then rotates, then moves. Matrices act on row vectors, so in <c>a * b</c> a applies first.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var m = rotation.Matrix;
            m.X *= scale.X;
            m.Y *= scale.Y;
            m.Z *= scale.Z;
            m.Translation = position;
            return m;
        }

        /// <summary>The inverse, or the zero matrix where there is none.</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;
    }

    static float Denoise(double value) => Math.Abs(value) < AxisNoise ? 0 : (float)value;

    static float TidyAngle(double sin, double cos) =>
        Maths.Wrap((float)Math.Round(double.RadiansToDegrees(Math.Atan2(sin, cos)), AngleDecimals), 360);
}
