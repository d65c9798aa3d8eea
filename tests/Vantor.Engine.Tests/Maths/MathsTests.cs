/*
 * Checks rotations, normalising, curves and the random generator against values that can be worked
 * out by hand. The tests are independent of each other and need no scene; results that pass
 * through rounding are compared within a tolerance.
 */
namespace Vantor.Engine.Tests;

public class MathsTests
{
    /// <summary>
    /// Angles read back from 0 up to 360, so -10, -90 and 400 come out as 350, 270 and 40. At a
    /// pitch of 90, yaw and roll turn about the same axis, and the last row expects the whole turn
    /// to be read as yaw.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -90, 400, 350, 270, 40)]
    [InlineData(90, 45, 0, 90, 45, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        Assert.Equal(0f, Vector3.Distance(new(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles), 0.05f);

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    public void LookRotationFacesItsDirection(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized;
        Assert.Equal(0f, Vector3.Distance(direction, Quaternion.LookRotation(direction) * Vector3.Forward), 1e-5f);
    }

    [Fact]
    public void DegenerateInputGivesNoNaN()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.False(MathX.Approximately(float.PositiveInfinity, float.PositiveInfinity));
    }

    /// <summary>
    /// Halfway from (0, 2) to (1, 4) is 3, and halfway from there to (3, 0) is 2. Before the first
    /// key the value stays 2, after the last it stays 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(2f, 2f)]
    [InlineData(9f, 0f)]
    public void PolylineIsStraightBetweenItsKeysAndFlatOutside(float time, float value) =>
        Assert.Equal(value, HermiteCurve.Polyline((0, 2), (1, 4), (3, 0)).Evaluate(time), 1e-5f);

    [Fact]
    public void GeneratorResumesFromItsStateAndKeepsToItsRange()
    {
        var generator = new RandomGenerator(7);
        // The state must be copied before the first draw, or the two sequences would start apart.
        var resumed = new RandomGenerator(0) { State = generator.State };
        int[] Draw(RandomGenerator from) => [.. Enumerable.Range(0, 200).Select(_ => from.Range(-1, 2))];

        var draws = Draw(generator);
        Assert.Equal(draws, Draw(resumed));
        // The upper bound is left out, so Range(-1, 2) gives just these three values, and 200
        // draws all but surely meet each of them.
        Assert.Equal([-1, 0, 1], draws.Distinct().Order());
        // An empty range gives its bound.
        Assert.Equal(4, generator.Range(4, 4));
    }
}
