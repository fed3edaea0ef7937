/*
 * Pins down the conventions of Quaternion: the order of the Euler angles, the range in which they
 * read back, and the degenerate cases of FromTo and Look. Two tests draw their inputs at random
 * through CsCheck, and the others use hand-worked turns.
 */
using CsCheck;

namespace FreshCoat.Engine.Tests;

public class RotationTests
{
    /// <summary>
    /// Random floats hardly ever hit a pole exactly, so multiples of 45 degrees are mixed in to
    /// reach pitches such as 90.
    /// </summary>
    static readonly Gen<float> AnyAngle = Gen.OneOf(Gen.Float[-720, 720], Gen.Int[-16, 16].Select(eighth => eighth * 45f));

    [Fact]
    public void AnglesReadBackAsTheSameRotation() => Gen.Select(AnyAngle, AnyAngle, AnyAngle).Sample((pitch, yaw, roll) =>
    {
        var rotation = Quaternion.Euler(pitch, yaw, roll);
        var angles = rotation.Angles;
        Assert.All([angles.X, angles.Y, angles.Z], angle => Assert.True(angle is >= 0 and < 360 && !float.IsNegative(angle)));

        // Within a tenth of a degree of the pole, yaw and roll cannot be told apart in single precision.
        var nearPole = MathF.Abs((rotation * Vector3.Forward).Y) > 0.999998f;
        // The rotations are compared and not the angles, since different triples can describe the
        // same rotation.
        Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(angles)), 0, nearPole ? 3 : 0.03f);
    }, iter: 5000);

    [Fact]
    public void QuarterTurnsStayExactHoweverManyAreCombined() => Gen.Int[-4, 4].Array[1, 8].Sample(quarters =>
    {
        var rotation = quarters.Aggregate(Quaternion.Identity, (sum, quarter) => sum * Quaternion.Yaw(quarter * 90));
        // The remainder of a negative sum is negative, hence the second step: -5 gives -1, then 3,
        // which is 270 degrees and Left.
        var total = (quarters.Sum() % 4 + 4) % 4;
        Assert.Equal(new Vector3(0, total * 90, 0), rotation.Angles);
        Assert.Equal(new[] { Vector3.Forward, Vector3.Right, Vector3.Back, Vector3.Left }[total], rotation * Vector3.Forward);
    });

    [Fact]
    public void RollAppliesFirstAndYawLast()
    {
        // Pitch turns forward to down, and yaw then leaves it there. With yaw first the result
        // would be right.
        Assert.Equal(Vector3.Down, Quaternion.Euler(90, 90, 0) * Vector3.Forward);
        Assert.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
    }

    [Fact]
    public void FromToSurvivesOppositeAndZeroVectors()
    {
        // Opposite vectors leave the axis open, and here it has to be the vertical one.
        Assert.Equal(new Vector3(0, 180, 0), Quaternion.FromTo(Vector3.Forward, Vector3.Back).Angles);
        Assert.Equal(new Vector3(0, 270, 0), Quaternion.FromTo(Vector3.Forward, Vector3.Left).Angles);
        Assert.Equal(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up);
        Assert.Equal(Quaternion.Identity, Quaternion.FromTo(Vector3.Zero, Vector3.Up));
        Assert.Equal(Vector3.Up, Quaternion.Look(Vector3.Up) * Vector3.Forward);
    }
}
