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
    /// counters are redrawn every frame unchanged. The others hold to what they allocate now, so that more fails: the
    /// effects demo about 1,450 bytes a frame, mostly meshes built again each frame; the components demo about 450,
    /// and the platforms demo about 140.
    /// </summary>
    [Theory]
    [InlineData("squad", 16)]
    [InlineData("drops", 16)]
    [InlineData("effects", 2048)]
    [InlineData("components", 768)]
    [InlineData("platforms", 256)]
    public void ASettledDemoAllocatesNoMoreThanItsBoundAFrame(string name, int bound)
    {
        Catalogue.Find(name)!.Start();
        Run(6);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(180);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 180;

        Assert.True(perFrame < bound, $"{name} allocates {perFrame} bytes a frame");
    }

    [Fact]
    public void EveryDemoHasOneName() =>
        Assert.Equal(Catalogue.Demos.Length, Catalogue.Demos.Select(demo => demo.Name).Distinct().Count());
}
