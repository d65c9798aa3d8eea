using Vantor.Kits.Demos.Host;

namespace Vantor.Kits.Tests;

/// <summary>What each demo's window opens on plays, with no window, without an error.</summary>
public sealed class DemoWindowTests : EngineTest
{
    public static TheoryData<string> Names => [.. Catalogue.Demos.Select(demo => demo.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void ADemoStartsAsItsWindowWouldAndPlays(string name)
    {
        Catalogue.Find(name)!.Start();
        Run(3);

        Assert.NotNull(Camera.Main);
        Assert.DoesNotContain(Logged, entry => entry.Exception is not null);
    }

    /// <summary>
    /// Once the scene has settled, a quiet stretch of frames: nobody falls, nothing drops, and the squad's purses and
    /// counters are redrawn every frame unchanged.
    /// </summary>
    [Theory]
    [InlineData("squad")]
    [InlineData("drops")]
    public void ASettledDemoAllocatesNothingAFrame(string name)
    {
        Catalogue.Find(name)!.Start();
        Run(6);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(180);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 180;

        Assert.True(perFrame < 16, $"{name} allocates {perFrame} bytes a frame");
    }

    [Fact]
    public void EveryDemoHasOneName() =>
        Assert.Equal(Catalogue.Demos.Length, Catalogue.Demos.Select(demo => demo.Name).Distinct().Count());
}
