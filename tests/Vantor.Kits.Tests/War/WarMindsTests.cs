/*
 * Checks how a war unit's mind and parts are put together, and above all which values they refuse.
 * Refusals lists calls that must fail, each with the parameter to be blamed and a piece of the
 * message, and one theory runs them all against a new unit. Graph, Own and Source supply the valid
 * arguments around the wrong one, so that a call fails for the reason its row names. The other
 * tests cover a mind that is built successfully and a second mind on the same unit.
 */
using Vantor.AnimatorAI;
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class WarMindsTests : EngineTest
{
    /// <summary>
    /// The graph has the states Wait and Stand. The second row rests in Dummy and the third enters
    /// at March, neither of which exists, so each must be refused under the name of its own
    /// parameter. In the first row both names exist and null means no refusal.
    /// </summary>
    [Theory]
    [InlineData("Wait", "Stand", null)]
    [InlineData("Dummy", "Stand", "resting")]
    [InlineData("Wait", "March", "entry")]
    public void AMindRestsInTheStateItIsGivenAndRefusesOneItsGraphLacks(string resting, string entry, string? refused)
    {
        var unit = new SceneObject("Unit");
        var senses = WarMinds.Senses(unit, layer: 0, radius: 3, height: 0.6f);
        var graph = new StateGraph("Squad").State("Wait").State("Stand");

        // A local function, so the same call can either be handed to Throws or be made directly.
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

    /// <summary>
    /// Each row holds the parameter to be blamed, the call, and a part of the message. Listing the
    /// rows runs none of the calls: they run inside the test, with that test's own unit. Most rows
    /// get a single argument wrong, since with two wrong ones the result would depend on the order
    /// of the checks.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, string> Refusals() =>
        new()
        {
            { "height", unit => WarMinds.Senses(unit, layer: 0, radius: 3, height: float.NaN), "finite" },
            { "layer", unit => WarMinds.Senses(unit, layer: 40, radius: 3, height: 0.6f), "from 0 to 31" },
            { "variables", unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", null!, [], []), "'Squad'" },
            { "numbers", unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], null!, []), "'Squad'" },
            { "flags", unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [], null!), "'Squad'" },
            {
                "numbers",
                unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [("Targets", null!)], []),
                "source for its numbers parameter 'Targets'."
            },
            {
                "numbers",
                unit =>
                {
                    // The source is made and then destroyed, so the mind is given an object that
                    // is not null but no longer usable. The message must name both the parameter
                    // it was meant for and the kind of component.
                    var gone = Source();
                    gone.SceneObject.Destroy();
                    WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [("Seen", gone)], []);
                },
                "a live source for its numbers parameter 'Seen'; its AICharacterDetector is destroyed"
            },
            {
                "variables",
                unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [Source()], [], []),
                "has its variable 0 on 'Senses', not in the unit 'Unit'"
            },
            {
                "entry",
                unit => WarMinds.Mind(unit, Graph(), null!, "Wait", [], [], []),
                "entry is none: give the name of a state"
            },
            { "resting", unit => WarMinds.Mind(unit, Graph(), "Wait", null!, [], [], []), "resting is none" },
            {
                "state",
                _ => Graph().Strike(null!, weapon: 0),
                "state is none: give the name of a state of the graph 'Squad'"
            },
            { "calm", _ => Graph().Hunt(null!, "Seen", "Near", (0, 1, 2), 1), "calm is none" },
            {
                "flags",
                unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [], [("", new Character())]),
                "a name for each of its flags"
            },
            { "starts", _ => Graph().Hunt("Wait", "Seen", "Near", (0, 1, 2), 1, starts: null!), "empty list" },
            { "state", _ => Graph().Strike("Attack", weapon: 0), "graph 'Squad' has no state 'Attack'" },
            { "state", _ => Graph().Layer().State("Walk").Strike("Wait", weapon: 0), "in the layer it is building" },
            {
                "calm",
                _ => Graph().Layer().State("Walk").Hunt("Wait", "Seen", "Near", (0, 1, 2), 1),
                "in the layer it is building"
            },
            { "seen", _ => Graph().Hunt("Wait", null!, "Near", (0, 1, 2), 1), "its seen parameter" },
            { "inReach", _ => Graph().Hunt("Wait", "Seen", "", (0, 1, 2), 1), "its inReach parameter" },
            { "starts", _ => Graph().Hunt("Wait", "Seen", "Near", (0, 1, 2), 1, null!, null!), "a start of none" },
            { "weapon", _ => Graph().Strike("Wait", weapon: -1), "index among the mind's variables" },
            { "variables.Body", _ => Graph().Hunt("Wait", "Seen", "Near", (0, -1, 2), 1), "index among" },
            {
                "followDistance",
                _ => Graph().Hunt("Wait", "Seen", "Near", (0, 1, 2), followDistance: float.NaN),
                "0 or more"
            },
            { "variables", unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [null!], [], []), "no variable 0" },
            {
                "variables",
                unit => WarMinds.Mind(unit, Graph().Strike("Wait", 0), "Wait", "Wait", [], [], []),
                "state 'Wait' of the graph 'Squad' reads its weapon from variable 0, but the mind has no variables"
            },
            {
                "variables",
                unit => WarMinds.Mind(unit, Graph().Strike("Wait", 5), "Wait", "Wait", [Own(unit)], [], []),
                "reads its weapon from variable 5, but the mind has 1 variable:"
            },
            {
                "variables",
                unit =>
                    WarMinds.Mind(
                        unit,
                        Graph().Hunt("Wait", "Seen", "Near", (9, 1, 2), 1),
                        "Wait",
                        "Wait",
                        [Own(unit), Own(unit), Own(unit)],
                        [],
                        []
                    ),
                "state 'Chase' of the graph 'Squad' reads its senses from variable 9, but the mind has 3 variables"
            },
            {
                "unit",
                unit =>
                {
                    // The unit is destroyed before the call, so the refusal must come from its
                    // state and not from the other arguments, which are valid.
                    unit.Destroy();
                    WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [], []);
                },
                "destroyed"
            },
            {
                "look",
                unit =>
                {
                    // The look gets its animator before it is destroyed, so what is left to refuse
                    // is that it is gone. The message has to give its name, as the unit is passed
                    // in the same call.
                    var look = new SceneObject("Look");
                    look.Add<Animator>();
                    look.Destroy();
                    WarUnitParts.Assemble(unit, look, 0.4f, 1.2f, new NavAgent(), 0, 0, new Character());
                },
                "'Look' is destroyed"
            },
            {
                "numbers",
                unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [("Seen", Source()), ("Seen", Source())], []),
                "reads the parameter 'Seen' twice"
            },
            {
                "flags",
                unit => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [("Seen", Source())], [("Seen", Source())]),
                "reads the parameter 'Seen' twice"
            },
            { "inReach", _ => Graph().Hunt("Wait", "Seen", "Seen", (0, 1, 2), 1), "as the number seen and" },
            { "calm", _ => Graph().State("Chase").Hunt("Chase", "Seen", "Near", (0, 1, 2), 1), "its own state" },
            { "state", _ => Graph().Strike("Wait", 0).Strike("Wait", 1), "strikes already" },
            {
                "graph",
                _ => Graph().Hunt("Wait", "Seen", "Near", (0, 1, 2), 1).Hunt("Wait", "Seen", "Near", (0, 1, 2), 1),
                "hunts already"
            },
            { "health", _ => WarUnitParts.Fighter(new SceneObject("Look"), 0, 0, 1.5f), "health above 0" },
            { "look", _ => WarUnitParts.Fighter(new SceneObject("Look"), 10, 0, 1.5f), "no mesh" },
            { "seconds", _ => AnimatorSplitter.TwoPhase(0, seconds: -1), "above 0 seconds" },
            { "seconds", _ => AnimatorSplitter.TwoPhase(0, seconds: float.NaN), "above 0 seconds" },
            { "seconds", _ => AnimatorSplitter.TwoPhase(0, seconds: 0), "above 0 seconds" },
        };

    /// <summary>A value the unit's parts cannot use is refused by name, before anything is added to the unit.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void AWarUnitsPartsRefuseAValueTheyCannotUseByName(string parameter, Action<SceneObject> make, string says)
    {
        var unit = new SceneObject("Unit");

        // ThrowsAny also accepts types derived from ArgumentException, such as the one for a value
        // out of range, so rows of both kinds can share this test.
        var refusal = Assert.ThrowsAny<ArgumentException>(() => make(unit));

        Assert.Equal(parameter, refusal.ParamName);
        // A part of the message is enough, which leaves the rest of its wording free to change.
        Assert.Contains(says, refusal.Message);
        // A mind adds a child to its unit, so a unit without children shows that the refusal came
        // before the building began.
        Assert.Empty(unit.Transform.Children);
    }

    [Fact]
    public void AUnitTakesOneMind()
    {
        var unit = new SceneObject("Unit");
        WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [], []);

        var refused = Assert.Throws<ArgumentException>(() => WarMinds.Mind(unit, Graph(), "Wait", "Wait", [], [], []));

        Assert.Equal("unit", refused.ParamName);
        // Still one child: the refused second call has left the first mind in place and added
        // nothing beside it.
        Assert.Single(unit.Transform.Children);
    }

    /// <summary>
    /// A new graph for each call, because Strike and Hunt change the graph they are called on and
    /// refuse to do so twice for the same state. Its one state, Wait, is the valid name in the rows
    /// above, and Hunt adds Chase to it.
    /// </summary>
    private static StateGraph Graph() => new StateGraph("Squad").State("Wait");

    /// <summary>
    /// Adds the detector to the unit itself, so it passes as a variable of that unit and leaves the
    /// list of children empty. Each call adds another, so three calls give a mind variables 0 to 2,
    /// and index 9 is out of range.
    /// </summary>
    private static Component Own(SceneObject unit) => unit.Add<AICharacterDetector>();

    /// <summary>
    /// Puts the detector on an object of its own outside the unit. As a variable it is refused for
    /// that reason, while the rows for numbers and flags use it as a valid source.
    /// </summary>
    private static Component Source() => new SceneObject("Senses").Add<AICharacterDetector>();
}
