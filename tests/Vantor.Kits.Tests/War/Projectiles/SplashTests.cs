/*
 * Checks the share of splash damage that is left at a given distance from the centre, without an
 * engine or a scene.
 */
using Vantor.War;

namespace Vantor.Kits.Tests.War.Projectiles;

public sealed class SplashTests
{
    /// <summary>
    /// At distance 2 of 4 the rate is 1 - 0.75 * 2 / 4 = 0.625. The rim itself already counts as
    /// outside, so the rate there is 0, not 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 0.625f)]
    [InlineData(4, false, 0)]
    [InlineData(5, false, 0)]
    public void DamageFallsOffLinearlyToTheRimRate(float distance, bool inside, float expected)
    {
        var splash = new SplashSettings { radius = 4, minDamageRate = 0.25f };
        Assert.Equal(inside, splash.TryCalculateRate(distance, out var rate));
        Assert.Equal(expected, rate, 5);
    }
}
