namespace FreshCoat.Game;

public static class Vector3Ext
{
    extension(Vector3 v)
    {
        /// <summary>Each angle brought into [-180, 180).</summary>
        public Vector3 normalizedEuler => new(SignedAngle(v.X), SignedAngle(v.Y), SignedAngle(v.Z));

        /// <summary>Halves go to the even neighbour.</summary>
        public Vector3 Round() => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

        /// <summary>As <c>Round</c>, but never gives a negative zero.</summary>
        public Vector3 RoundToInt() => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y), Maths.RoundToInt(v.Z));

        public bool AnyComponentLessThan(float number) => Vector3.LessThanAny(v, new Vector3(number));

        public float SumXYZ() => v.X + v.Y + v.Z;

        public Vector3 AbsComponents() => Vector3.Abs(v);
    }

    static float SignedAngle(float degrees) => Maths.Wrap(degrees + 180, 360) - 180;
}
