using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class WarUnitPartsTests : EngineTest
{
    [Theory]
    [InlineData(true, 0f, 1.2f, "radius")]
    [InlineData(true, float.NaN, 1.2f, "radius")]
    [InlineData(true, 0.4f, -1f, "height")]
    [InlineData(true, 1f, 0.5f, "height")]
    [InlineData(false, 0.4f, 1.2f, "look")]
    [InlineData(true, 0.4f, 1.2f, "agent")]
    [InlineData(true, 0.4f, 1.2f, "character")]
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
        // A part that belongs to another object already cannot be the unit's.
        var (agent, character) = (new NavAgent(), new Character());
        var owner = new SceneObject("Other unit");
        if (name == "agent")
            owner.Add(agent);
        if (name == "character")
            owner.Add(character);

        var refused = Assert.ThrowsAny<ArgumentException>(() =>
            WarUnitParts.Assemble(unit, look, radius, height, agent, 0, 0, character)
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
