/*
 * Checks the numeric rules of Health and Poise directly, without a character. Health clamps or
 * refuses what it is given; Poise also needs the engine's clock, since it recovers as simulated
 * time passes.
 */
using Vantor.Platformer.Character;

namespace Vantor.Kits.Tests.Platformer;

public sealed class HealthTests : EngineTest
{
    [Fact]
    public void HealthStaysWithinZeroAndItsMaximum()
    {
        var health = new Health(100);
        Assert.Equal((true, true, 1f), (health.Alive, health.Full, health.Percentage));

        health.Current = -5;
        Assert.Equal((0f, false), (health.Current, health.Alive));
        health.Current = 150;
        Assert.Equal(100, health.Current);

        health.Current = 70;
        health.Max = 40;
        // Lowering the maximum to 40 cut the current 70 down with it, and raising it again gives
        // nothing back.
        health.Max = 100;
        Assert.Equal(40, health.Current);

        health.Max = 80;
        health.Percentage = 0.5f;
        Assert.Equal(40, health.Current);
        // A share above 1 is held to the full 80.
        health.Percentage = 2;
        Assert.Equal(80, health.Current);
    }

    [Fact]
    public void AHealthOfNoNumberIsRefusedWhereverItIsSet()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Health(float.NaN));
        var health = new Health(100);
        Assert.Throws<ArgumentOutOfRangeException>(() => health.Max = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => health.Current = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => health.Percentage = float.NaN);
        // A refused value must leave both numbers as they were.
        Assert.Equal((100f, 100f), (health.Max, health.Current));
    }

    [Fact]
    public void PoiseRecoversOnThePhysicsClockAndRefillsWhenItBreaks()
    {
        var poise = new Poise { Max = 10 };
        poise.Reset(recoverRate: 2);
        Assert.False(poise.DecreasePoise(6));
        Assert.Equal(4, poise.GetCurrent());

        // One second at a rate of 2 lifts 4 to 6, so taking 6 reaches exactly zero. That counts as
        // a break and refills to 10.
        Run(1);
        Assert.Equal(6, poise.GetCurrent(), precision: 3);
        Assert.True(poise.DecreasePoise(6));
        Assert.Equal(10, poise.GetCurrent());
    }
}
