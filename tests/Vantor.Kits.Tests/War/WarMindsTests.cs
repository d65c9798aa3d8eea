using Vantor.AnimatorAI;
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class WarMindsTests : EngineTest
{
    [Theory]
    [InlineData("Wait", "Stand", null)]
    [InlineData("Dummy", "Stand", "resting")]
    [InlineData("Wait", "March", "entry")]
    public void AMindRestsInTheStateItIsGivenAndRefusesOneItsGraphLacks(string resting, string entry, string? refused)
    {
        var unit = new SceneObject("Unit");
        var senses = WarMinds.Senses(unit, layer: 0, radius: 3, height: 0.6f);
        var graph = new StateGraph("Squad mind").State("Wait").State("Stand");

        StateAI Make() => WarMinds.Mind(unit, graph, entry, resting, [senses], numbers: [], flags: []);

        if (refused is not null)
        {
            Assert.Equal(refused, Assert.Throws<ArgumentException>(Make).ParamName);
            return;
        }
        var mind = Make();
        // The senses measure from the mind they serve without being told.
        Assert.Equal((StateHash.Of("Wait"), mind), (mind.dummyState, senses.ai));
    }
}
