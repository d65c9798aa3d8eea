/*
 * Checks how gates change, show and hand out their amounts, by playing a short level that holds a
 * single gate. PlayGate lays out the road and the gate, starts the level and returns the live
 * gate, which a test then hits or offers to a character by direct calls, with no bullets involved.
 * What the gate shows is read from its texts and panel, and what it gave from the character's gate
 * totals.
 */
using Vantor.Kits.Demos.Runner;
using Vantor.ShooterRunner;
using Vantor.ShooterRunner.Gate;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner.Shooter;

public sealed class GateTests : ShooterLevelTest
{
    /// <summary>
    /// Both parts must be in the layout before Play builds it; the id that Add returned then finds
    /// the live gate. A percentage of 0.5 on a slab of 20 puts the gate at Z = 10.
    /// </summary>
    private AGate PlayGate(RunnerGates.GateKind kind, GateComponent.Data.GateData data)
    {
        var road = layout.Add(new RoadGeneratorComponent(), Road(Slab(20)));
        var gate = layout.Add(
            new GateComponent(),
            new GateComponent.Data
            {
                gateRes = RunnerGates.Gate("gate", kind).Transform,
                roadElementData = new RoadElementData { roadGenerator = road, percentage = 0.5f },
                gateData = data,
            }
        );
        Play();
        Step();
        return Live<GateComponent.Data>(gate).Gate!;
    }

    private static string Shown(AGate gate) => gate.visualModule.amountText!.Text;

    [Fact]
    public void HitsMoveAGatesAmountAcrossZeroAndItsLookWithIt()
    {
        var gate = PlayGate(RunnerGates.GateKind.Plain, new() { startAmount = -5, gateType = RunnerGates.Damage });
        var panel = gate.visualModule.color.renderer!;
        Assert.Equal(("-5", RunnerGates.Minus), (Shown(gate), panel.Material));
        Near.Equal(10, gate.Transform.Position.Z);

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each hit adds 2, so -5 becomes -3, -1 and 1. Only the third crosses zero, and the
            // panel fetched before the hits must by then have the other material.
            gate.Hit(2);
            seen.Add(Shown(gate));
        }
        Assert.Equal(["-3", "-1", "1"], seen);
        Assert.Same(RunnerGates.Plus, panel.Material);
        Assert.Equal("Damage", gate.visualModule.gateText!.Text);
    }

    /// <summary>
    /// The factor scales the amount before it is written, so 0.5 with a factor of 10 reads 5; zero
    /// is written with a plus sign.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "+0")]
    [InlineData(0.5f, 10, "5")]
    [InlineData(-0.5f, 10, "-5")]
    public void TheNumberShownIsTheAmountScaledAndTruncated(float amount, float factor, string shown)
    {
        var gate = PlayGate(
            RunnerGates.GateKind.Plain,
            new() { startAmount = amount, amountTextRepresentationMultiplier = factor }
        );

        Assert.Equal(shown, Shown(gate));
    }

    [Fact]
    public void ARevealGateOpensOnlyOnceItsBoardIsBroken()
    {
        var gate = (RevealGate)PlayGate(
            RunnerGates.GateKind.Reveal,
            new()
            {
                startAmount = 2,
                revealGateHealth = 30,
                gateType = RunnerGates.Spread,
            }
        );
        var health = gate._revealModule.currentHealthText!;
        Assert.Equal("-30", health.Text);
        var character = Roads.Runner(template: true).SceneObject.Add<RunnerCharacter>();
        var body = character.SceneObject.Get<CharacterController3D>()!;

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The touch comes before the hit, so the three touches meet a board with 30, 20 and 10
            // health left and must give nothing.
            gate.CheckGateEffect(body);
            gate.Hit(10);
            seen.Add(health.Text);
        }
        Assert.Equal(["-20", "-10", ""], seen);
        Assert.False(gate._revealModule.IsActive);
        Assert.False(health.SceneObject.ActiveSelf);
        Assert.Equal(2, gate.CurrentAmount);
        Assert.Equal(0, character.GateTypes.GetTotal(RunnerGates.Spread));

        // The same touch now gives the 2 and switches the collider off.
        gate.CheckGateEffect(body);
        Assert.Equal(2, character.GateTypes.GetTotal(RunnerGates.Spread));
        Assert.False(gate.collider!.Enabled);
    }

    [Fact]
    public void ACharactersModifierAndTheTypesMultiplierScaleWhatGatesGive()
    {
        var type = new GateType { _multiplier = 0.5f };
        var character = Roads.Runner(template: true).SceneObject.Add<RunnerCharacter>();
        character.gateTypeModifiers = [new GateTypeModifier { gateType = type, multiplier = 2 }];
        Scene.Add(character.SceneObject);
        Step();
        var gate = PlayGate(RunnerGates.GateKind.Plain, new() { startAmount = 2, gateType = type });

        // The first use gives 2 × 2 = 4, the hit raises the amount to 3, and the second gives 3 ×
        // 2 = 6, so 10 in all. The type's own 0.5 stays out of that total and enters only the
        // multiplied one, 5.
        character.Use(gate);
        gate.Hit(1);
        character.Use(gate);
        Assert.Equal(10, character.GateTypes.GetTotal(type));
        Assert.Equal(5, character.GateTypes.GetTotalMultiplied(type));
    }
}
