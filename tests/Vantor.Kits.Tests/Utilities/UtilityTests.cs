/*
 * Checks a set of small engine helpers, each through its own scene objects or plain values: the
 * object stack, the state machine's layers, self-deactivation, the animation controller's
 * missing-animator error, tuning reads and texture reads. The tests share no fields. Where a
 * result takes time to arrive, a test advances the clock with Step or Run from EngineTest before
 * it asserts. Error tests compare messages collected in Logged or hand the expected text to
 * ExpectError.
 */
using Vantor.Brenhold;
using Vantor.StateMachine;
using Vantor.Yarrowby;

namespace Vantor.Kits.Tests.Utilities;

public sealed class UtilityTests : EngineTest
{
    [Fact]
    public void AStackPacksItsSlotsInHexagonalRows()
    {
        var stack = Scene.Spawn("Stack").Add<ObjectStack>();
        // Slot 13 is expected at y = 0.7 * 3.5 = 2.45 and z of about 0.606. The factor 0.8660254
        // is half the square root of 3, the distance between rows of equilateral triangles with
        // side 1.
        var slot = stack.GetPosition(13);
        Assert.True(MathX.Approximately(new Vector3(0, (0.7f * 3) + 0.35f, 0.7f * 0.8660254f), slot), $"{slot}");
    }

    [Fact]
    public void AMovingBodyCollectedByAStackLandsExactlyOnItsSlot()
    {
        var stack = Scene.Spawn("Stack").Add(new ObjectStack { collectAnimTime = 0.5f });
        stack.Transform.Position = new Vector3(3, 0, 0);
        var ball = Scene.Spawn("Ball");
        ball.Add(new SphereVolume { Radius = 0.2f });
        var body = ball.Add(new Body3D { Kind = BodyKind.Dynamic, UseGravity = false });
        body.Velocity = new Vector3(0, 0, 4);
        Step(2);

        stack.AddObject(body);
        stack.AddObject(Scene.Spawn("Second").Add(new Body3D { Kind = BodyKind.Dynamic, UseGravity = false }));
        Run(0.1f);
        Assert.True(ball.Transform.Position.Z > 0.05f, "It drifts along its old velocity at first.");
        // Together with the 0.1 s before, this makes 0.7 s, past the 0.5 s collect time, so the
        // ball should have arrived.
        Run(0.6f);

        // The slot is local to the stack, which stands at x = 3, so it is taken to world space
        // before it is compared with the centre of mass.
        Assert.True(MathX.Approximately(stack.Transform.TransformPoint(stack.GetPosition(0)), body.WorldCenterOfMass));
        Assert.Same(stack.Transform, ball.Transform.Parent);
        Assert.True(body.IsKinematic);
        Assert.False(stack.Enabled);
    }

    [Fact]
    public void RemovingTheOnlyLayerLeavesAnEmptyMachine()
    {
        var machine = new StateMachineData();
        machine.AddLayer("Base");
        machine.AddLayer("Upper");
        // Removal shifts the later layers down: "Upper" moves from index 1 to 0, which is why the
        // second removal uses index 0 again.
        machine.RemoveLayer(0);
        Assert.Equal(("Upper", 1), (machine.GetLayerName(0), machine.LayerCount));
        machine.RemoveLayer(0);
        Assert.Equal(0, machine.LayerCount);

        var state = new StateMachineData.State { Name = "Run" };
        Assert.Equal(StateHash.Of("Run"), state.cachedId);
    }

    [Theory]
    [InlineData(DeactivateOnCreate.Mode.Always, false)]
    [InlineData(DeactivateOnCreate.Mode.DontRunEditor, false)]
    [InlineData(DeactivateOnCreate.Mode.DontRunRuntime, true)]
    public void AnObjectSwitchesItselfOffWhenItWakesUnlessItMayRun(DeactivateOnCreate.Mode mode, bool active)
    {
        // The mode is set in the initializer, so it is already in place when the component is
        // added.
        var helper = Scene.Spawn("Helper").Add(new DeactivateOnCreate { mode = mode });
        Assert.Equal(active, helper.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAnimationControllerWithoutAnAnimatorSaysSoAndPlaysNothing()
    {
        Scene.Spawn("Dancer").Add<AnimationController>();
        ExpectError("Dancer: No animators set on the AnimationController");
    }

    // A value read every step is named once for each kind of mistake: set from NaN to -5, the second is named too.
    [Fact]
    public void ATuningValueIsNamedOnceForEachKindOfMistake()
    {
        var rig = Scene.Spawn("Rig").Add<Rig>();
        float[] read = [float.NaN, float.NaN, -5, -5, float.PositiveInfinity, 2];

        // ToArray forces the lazy query to run here, once; the log assertion below relies on all
        // six reads having happened.
        var used = read.Select(value => Tuning.Read(rig, "speed", value, 1, least: 0)).ToArray();

        Assert.Equal([1, 1, 1, 1, 1, 2], used);
        // Six reads leave two messages. Infinity adds none, since NaN was already named as the not
        // finite kind, and the repeats of NaN and -5 stay silent.
        Assert.Equal(
            [
                "Rig: the Rig's speed is NaN, where it takes a finite number of 0 or more; it uses 1 "
                    + "until that is set right.",
                "Rig: the Rig's speed is -5, where it takes a finite number of 0 or more; it uses 1 "
                    + "until that is set right.",
            ],
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
        ExpectError("the Rig's speed is");
    }

    [Fact]
    public void PixelsAreReadRowByRowIntoTheCallersArray()
    {
        // The colour varies with both coordinates, so swapped rows or columns would show up in the
        // comparison.
        var texture = Texture.Generate(4, 3, uv => new Color(uv.X, uv.Y, 0, 1));
        var block = new Color32[2 * 3];
        // With rows of 4, the block from (1, 1) covers pixels 5 to 7 of row 1 and 9 to 11 of row
        // 2, packed without gaps into six entries.
        texture.GetPixelsNonAlloc(block, x: 1, y: 1, height: 2, width: 3);
        var pixels = texture.Pixels.ToArray();
        Assert.Equal([pixels[5], pixels[6], pixels[7], pixels[9], pixels[10], pixels[11]], block);

        var all = new Color32[12];
        texture.GetAllPixelsNonAlloc(all);
        Assert.Equal(pixels, all);
    }

    private sealed class Rig : Component;
}
