/*
 * Checks yaw read-back, rounding and seeded random numbers. The yaw test samples random angles
 * through CsCheck, and the random test runs in Fresh.Run and reseeds before each draw.
 */
using CsCheck;

namespace FreshCoat.Engine.Tests;

public class MathsTests
{
    [Fact]
    public void APureYawReadsBackWithNoPitchOrRollAtAll() => Gen.Float[-1080, 1080].Sample(yaw =>
    {
        var angles = Quaternion.Yaw(yaw).Angles;
        Assert.Equal((0f, 0f), (angles.X, angles.Z));
        // The equality above lets -0 pass as 0, so the sign is checked separately.
        Assert.False(float.IsNegative(angles.X) || float.IsNegative(angles.Z));
        Assert.InRange(angles.Y, 0, 359.9999f);
        // DeltaAngle compares across the wrap: a yaw of -90 reads back as 270 and still differs by
        // 0.
        Assert.Equal(0, Maths.DeltaAngle(yaw, angles.Y), 0.01f);
    }, iter: 5000);

    [Fact]
    public void HalvesRoundToTheEvenNeighbour() =>
        Assert.Equal([-2, 0, 0, 2, 2, 4], new[] { -2.5f, -0.5f, 0.5f, 1.5f, 2.5f, 3.5f }.Select(Maths.RoundToInt));

    [Fact]
    public void ASeededRangeRepeatsItselfAndNeverReachesItsLimit() => Fresh.Run(() =>
    {
        int[] Draw()
        {
            Rng.Seed(7);
            return [.. Enumerable.Range(0, 1000).Select(_ => Rng.Range(2, 5))];
        }

        var draws = Draw();
        Assert.Equal(draws, Draw());
        Assert.Equal([2, 3, 4], draws.Distinct().Order());
        // An empty range gives its lower limit.
        Assert.Equal(9, Rng.Range(9, 9));
    });
}
