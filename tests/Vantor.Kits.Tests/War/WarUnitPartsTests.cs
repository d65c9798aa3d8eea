/*
 * Checks that WarUnitParts.Assemble refuses bad arguments and leaves unit and look as they were,
 * and that a state graph's Hunt refuses a start state it lacks. The two Assemble tests take a
 * sound set of parts, spoil one thing as the data row asks, and compare the refused parameter's
 * name and the objects' state after the call. A new kind of misfit therefore needs a branch in the
 * set-up as well as a row.
 */
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class WarUnitPartsTests : EngineTest
{
    /// <summary>
    /// The fourth row's height is positive yet too low for its radius: 0.5 beside 1, where 1.2
    /// beside 0.4 is accepted.
    /// </summary>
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
        // The unit holds just the Transform it was made with, so no part was added before the
        // refusal.
        Assert.Equal([unit.Transform], unit.Components);
        Assert.Null(look.Transform.Parent);
    }

    public enum Misfit
    {
        AssembledAlready,
        HasABody,
        LookIsTheUnit,
        UnitUnderItsLook,
        LookOfAnotherUnit,
        FighterOfAnotherLook,
    }

    /// <summary>
    /// A unit takes its parts once; a look that is the unit, holds it or is another unit's cannot go under it; and its
    /// character's health bar stands over a mesh of its own.
    /// </summary>
    [Theory]
    [InlineData(Misfit.AssembledAlready, "unit")]
    [InlineData(Misfit.HasABody, "unit")]
    [InlineData(Misfit.LookIsTheUnit, "look")]
    [InlineData(Misfit.UnitUnderItsLook, "look")]
    [InlineData(Misfit.LookOfAnotherUnit, "look")]
    [InlineData(Misfit.FighterOfAnotherLook, "character")]
    public void AssemblingRefusesAUnitThatCannotTakeTheParts(Misfit misfit, string name)
    {
        var unit = new SceneObject("Unit");
        var look = new SceneObject("Look");
        look.Add<Animator>();
        if (misfit == Misfit.AssembledAlready)
        {
            // This first assembly must succeed. The second call then gets a fresh look, so that
            // the unit alone is at fault and not a look already in use.
            WarUnitParts.Assemble(unit, look, 0.4f, 1.2f, new NavAgent(), 0, 0, new Character());
            look = new SceneObject("Second look");
            look.Add<Animator>();
        }
        if (misfit == Misfit.HasABody)
            unit.Add<Body3D>();
        // The unit gets an Animator too, or a look without one would be refused under the same
        // parameter name and hide what is tested.
        if (misfit == Misfit.LookIsTheUnit)
            (look, _) = (unit, unit.Add<Animator>());
        if (misfit == Misfit.UnitUnderItsLook)
            unit.Transform.SetParent(look.Transform);
        if (misfit == Misfit.LookOfAnotherUnit)
            WarUnitParts.Assemble(new SceneObject("First unit"), look, 0.4f, 1.2f, new NavAgent(), 0, 0, new());
        var character = new Character();
        if (misfit == Misfit.FighterOfAnotherLook)
        {
            // Given an Animator and a mesh, this look is good enough for Fighter, so the character
            // is at fault only for belonging to it.
            var other = new SceneObject("Other look");
            other.Add<Animator>();
            other.Add<MeshRenderer>();
            character = WarUnitParts.Fighter(other, 10, 0, 2);
        }
        // Taken after the set-up, as some cases have by now given the unit parts or the look a
        // parent. ToArray copies, so a part added by the refused call would show up in the
        // comparison.
        var (parts, parent) = (unit.Components.ToArray(), look.Transform.Parent);

        var refused = Assert.ThrowsAny<ArgumentException>(() =>
            WarUnitParts.Assemble(unit, look, 0.4f, 1.2f, new NavAgent(), 0, 0, character)
        );

        Assert.Equal(name, refused.ParamName);
        Assert.Equal(parts, unit.Components);
        Assert.Same(parent, look.Transform.Parent);
    }

    [Fact]
    public void AHuntNeedsTheStateItStartsFromAndLeavesNoTransitionToAStateTheGraphLacks()
    {
        // The graph has Wait but no Stand, so the first Hunt is refused and the second accepted.
        // Both use one graph, so a link left dangling by either would be found at the end.
        var graph = new StateGraph("Knight").State("Dummy").State("Wait");

        var refused = Assert.Throws<ArgumentException>(() =>
            graph.Hunt("Stand", "Targets", "In reach", (1, 0, 2), followDistance: 0.4f)
        );
        graph.Hunt("Wait", "Targets", "In reach", (1, 0, 2), followDistance: 0.4f);

        Assert.Equal("calm", refused.ParamName);
        Assert.Empty(graph.FindBrokenLinks());
    }
}
