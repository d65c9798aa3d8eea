using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class WarUnitPartsTests : EngineTest
{
    [Theory]
    [InlineData(true, 0f, 1.2f, "radius")]
    [InlineData(true, float.NaN, 1.2f, "radius")]
    [InlineData(true, 0.4f, -1f, "height")]
    [InlineData(false, 0.4f, 1.2f, "look")]
    public void AssemblingRefusesABadArgumentByNameAndAddsNothing(
        bool animated,
        float radius,
        float height,
        string name
    )
    {
        var unit = new SceneObject("Unit");
        var look = new SceneObject("Look");
        if (animated)
            look.Add<Animator>();

        var refused = Assert.ThrowsAny<ArgumentException>(() =>
            WarUnitParts.Assemble(unit, look, radius, height, new NavAgent(), 0, 0, new Character())
        );

        Assert.Equal(name, refused.ParamName);
        Assert.Equal([unit.Transform], unit.Components);
        Assert.Null(look.Transform.Parent);
    }

    [Fact]
    public void AHuntNeedsTheStateItStartsFromAndLeavesNoTransitionToAStateTheMindLacks()
    {
        var mind = new StateGraph("Mind").State("Dummy").State("Wait");

        var refused = Assert.Throws<ArgumentException>(() =>
            mind.Hunt("Stand", "Targets", "In reach", (1, 0, 2), followDistance: 0.4f)
        );
        mind.Hunt("Wait", "Targets", "In reach", (1, 0, 2), followDistance: 0.4f);

        Assert.Equal("calm", refused.ParamName);
        Assert.Empty(mind.FindBrokenLinks());
    }
}
