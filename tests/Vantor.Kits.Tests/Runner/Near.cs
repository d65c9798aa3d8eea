namespace Vantor.Kits.Tests.Runner;

/// <summary>Comparisons with a tolerance that walks along curves need; failures show both values.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>The same turn, whichever sign the quaternion has.</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(
            MathF.Abs(Quaternion.Dot(expected, actual)) >= 1 - tolerance,
            $"expected {expected.EulerAngles}, got {actual.EulerAngles}"
        );
}
