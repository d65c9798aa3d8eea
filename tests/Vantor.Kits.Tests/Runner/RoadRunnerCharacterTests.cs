/*
 * Tests a character that runs along a road by following an anchor moved by a tracker. Input moves
 * the anchor forwards or shifts the side offset, and the capsule body chases the resulting point,
 * so anchor and body are checked apart. The order is fixed: play the road, create the character,
 * hand it a tracker, then set input and step. A step is a sixtieth of a second unless a test
 * passes its own length.
 */
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner;

public sealed class RoadRunnerCharacterTests : LevelTest
{
    private RoadGeneratorComponent.Data PlayRoad()
    {
        var id = layout.Add(new RoadGeneratorComponent(), Road(Slab(60, width: 10)));
        Play();
        return Live<RoadGeneratorComponent.Data>(id);
    }

    /// <summary>
    /// The capsule's centre is half its height, so the object's position is at the feet and a
    /// height of 0 means standing on the road.
    /// </summary>
    private static RoadRunnerCharacter Character()
    {
        var body = Scene.Spawn("character");
        body.Add<CharacterController3D>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (0.3f, 1.2f, new(0, 0.6f, 0))
        );
        return body.Add<RoadRunnerCharacter>();
    }

    [Fact]
    public void ForwardInputAloneAdvancesTheAnchorAndABodyLeftBehindHoldsItBack()
    {
        var road = PlayRoad();
        var character = Character();
        // Placing the character twice must not make it advance twice: the upper bound of 12.5
        // below would fail if both placements counted.
        character.SetTracker(Player, road.NewTracker(), Pose.Identity);
        character.SetTracker(Player, road.NewTracker(), Pose.Identity);
        // Backward input is ignored, so the anchor stays at the start.
        character.input.MoveInput = new Vector2(0, -1);
        Step(10);
        Near.Equal(0, character.AnchorPose.Position.Z);

        for (var i = 0; i < 60; i++)
        {
            character.input.MoveInput = new Vector2(0, 1);
            Step();
        }
        // One placement's worth: 12 units a second, less what the body lags while it gathers speed.
        var anchor = character.AnchorPose.Position.Z;
        Assert.InRange(anchor, 6, 12.5f);
        // The anchor may lead the body only a little; a larger lead would mean it runs on without
        // waiting.
        Assert.InRange(anchor - character.Transform.Position.Z, -0.2f, 1.5f);
    }

    [Fact]
    public void ABodyPastItsSideLimitIsPutBackOnIt()
    {
        var road = PlayRoad();
        var character = Character();
        character.SetTracker(Player, road.NewTracker(), Pose.Identity);
        // The body is moved directly, past the side limit of 2, and the step has to bring both the
        // offset and the body back to it.
        character.Transform.Position = new Vector3(2.5f, 0, 0);
        Step();

        Assert.Equal(2, character.SideOffset, 3);
        Near.Equal(2, character.Transform.Position.X, 0.05f);
        // Six steps of 0.1 seconds to the left take the offset from 2 to -1, which is 3 units in
        // 0.6 seconds or 5 a second.
        for (var i = 0; i < 6; i++)
        {
            character.input.MoveInput = new Vector2(-1, 0);
            Step(1, 0.1f);
        }
        Assert.Equal(-1, character.SideOffset, 1);
    }

    /// <summary>
    /// Held, the jump reaches the curve's top of 1 times the height of 1.5. Released after 0.1
    /// seconds, it is a third of the way up a rise of 0.3 seconds, at about 0.5, and the end
    /// multiplier of 0 takes away the remaining upward speed.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 0.15f)]
    [InlineData(true, 0.45f, 0.15f)]
    public void AJumpFollowsItsCurveOrEndsEarlyWhenLetGo(bool letGo, float peak, float tolerance)
    {
        var road = PlayRoad();
        var character = Character();
        character.jumpModule = new RoadRunnerCharacter.JumpModule
        {
            jumpCurve = HermiteCurve.Polyline((0, 0), (0.3f, 1), (0.6f, 0)),
            maxJumpHeight = 1.5f,
            variableJumpHeight = true,
            jumpEndSpeedMultiplayer = 0,
        };
        character.SetTracker(Player, road.NewTracker(), Pose.Identity);
        Step(5);

        // The 60 steps outlast the curve's 0.6 seconds, so the peak has to be recorded on the way.
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            character.input.Jump.Value = !letGo || i < 6;
            Step();
            highest = MathF.Max(highest, character.Transform.Position.Y);
        }
        // Let go after a tenth of a second, the rise stops near a third of the curve's height.
        Near.Equal(peak, highest, tolerance);
    }
}
