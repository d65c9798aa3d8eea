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

    [Fact]
    public void EveryDemoHasOneName() =>
        Assert.Equal(Catalogue.Demos.Length, Catalogue.Demos.Select(demo => demo.Name).Distinct().Count());
}
