/*
 * Pins down two rules of MathX: how near two values must be to count as equal, and how the minimum
 * and maximum treat NaN. Each theory runs a table of cases through the overloads for the types
 * concerned. The tests need no scene or clock.
 */
namespace Vantor.Engine.Tests;

public class ComparisonTests
{
    /// <summary>
    /// Typed as object so that one table can hold vectors, colours and quaternions. Rows come close
    /// to the tolerance from both sides: 0.000001 on a component passes and 0.001 does not, a turn
    /// of 0.01 degrees passes and one of 1 degree does not. An infinity is not even near itself.
    /// </summary>
    public static TheoryData<object, object, bool> Pairs =>
        new()
        {
            { new Vector3(1, 2, 3), new Vector3(1, 2, 3.000001f), true },
            { new Vector3(1, 2, 3), new Vector3(1, 2, 3.001f), false },
            { new Vector3(float.PositiveInfinity, 0, 0), new Vector3(float.PositiveInfinity, 0, 0), false },
            { new Vector2(0.1f + 0.2f, 0), new Vector2(0.3f, 0), true },
            { new Color(1, 0.5f, 0, 1), new Color(1, 0.5f, 0, 0.999999f), true },
            { new Color(1, 0.5f, 0, 1), new Color(1, 0.5f, 0, 0.99f), false },
            { Quaternion.Euler(10, 20, 30), Quaternion.Euler(10, 20, 30.01f), true },
            { Quaternion.Euler(10, 20, 30), Quaternion.Euler(10, 20, 31), false },
            // The same turn, written as the other of its two quaternions.
            { Quaternion.Euler(10, 20, 30), -Quaternion.Euler(10, 20, 30), true },
        };

    /// <summary>
    /// The switch picks the overload by the runtime types of both values, so a row of mixed or
    /// unlisted types throws instead of passing unchecked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void ApproximateEqualityToleratesRoundingOnly(object a, object b, bool equal) =>
        Assert.Equal(
            equal,
            (a, b) switch
            {
                (Vector2 x, Vector2 y) => MathX.Approximately(x, y),
                (Vector3 x, Vector3 y) => MathX.Approximately(x, y),
                (Color x, Color y) => MathX.Approximately(x, y),
                (Quaternion x, Quaternion y) => MathX.Approximately(x, y),
                _ => throw new ArgumentException("no such pair"),
            }
        );

    /// <summary>
    /// A lone NaN gives way to the other number, in either position; only two NaNs give NaN, which
    /// Assert.Equal accepts as equal to NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, float.NaN, 1f, 1f)]
    [InlineData(float.NaN, -2f, -2f, -2f)]
    [InlineData(3f, -2f, -2f, 3f)]
    [InlineData(float.NaN, float.NaN, float.NaN, float.NaN)]
    public void MinAndMaxPassOverNaN(float a, float b, float min, float max)
    {
        Assert.Equal(min, MathX.MinIgnoringNaN(a, b));
        Assert.Equal(max, MathX.MaxIgnoringNaN(a, b));
        // The vector overloads must agree with the scalar ones, so one component of each result is
        // set beside the scalar answer.
        Assert.Equal(
            new Vector3(min, 0, max),
            new Vector3(
                MathX.MinIgnoringNaN(new Vector3(a), new Vector3(b)).X,
                0,
                MathX.MaxIgnoringNaN(new Vector2(a), new Vector2(b)).Y
            )
        );
    }
}
