/*
 * Checks how the move modules turn a wish to move into turn and walk input, and how they report
 * the end of a journey. The first tests call the static calculations of AMoveModule directly, with
 * no unit in the scene. The later ones build a unit through ControllerUnit or AgentUnit, give it a
 * target with Navigate, and step the engine until IsNavigating turns false. Position and facing
 * are then compared with the target, so a module that reports arrival too early or too late fails.
 */
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class MoveModuleTests : EngineTest
{
    /// <summary>
    /// The last number in a row is the expected turn towards the direction for a unit that faces
    /// +Z. Right is 1 and left is -1, and the turn is already full at 135 degrees, as (1, 0, -1)
    /// shows. Straight behind resolves to -1, not 0, so the unit does not get stuck facing away. A
    /// purely vertical direction gives 0, and so does one as short as (0.01, 0, 0.01), although it
    /// points 45 degrees to the side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(-1, 0, 0, -1)]
    [InlineData(0, 0, -1, -1)]
    [InlineData(1, 0, -1, 1)]
    [InlineData(0, 5, 0, 0)]
    [InlineData(0.01f, 0, 0.01f, 0)]
    public void TheTurnInputPointsTheUnitAtTheDirection(float x, float y, float z, float turn) =>
        Assert.Equal(turn, AMoveModule.CalculateTurnInput(new Vector3(x, y, z), Vector3.UnitZ), 0.0001f);

    [Fact]
    public void WorldInputTurnsByDirectionAndWalksAtItsFullLength()
    {
        // The recording module stands still, so the unit still faces +Z for the second request.
        var move = Scene.Spawn("Unit").Add<TestUnits.RecordingMoveModule>();
        move.SetWorldInput(new Vector3(0, 0, 2));
        Assert.Equal(new Vector2(0, 2), move.Input);
        // The walk part is the length of the whole vector, height included: (3, 4, 0) gives 5,
        // while its direction to the right gives the full turn of 1.
        move.SetWorldInput(new Vector3(3, 4, 0));
        Assert.Equal(new Vector2(1, 5), move.Input);
    }

    [Fact]
    public void TheNavigationInputLandsOnTheTargetAndStandsStillOnIt()
    {
        var pose = new Pose(Vector3.Zero, Quaternion.Identity);
        // A full step would cover 8 * 0.02 = 0.16, more than the 0.1 that is left, so the input is
        // cut to 0.1 / 0.16 = 0.625 and the step ends on the target instead of beyond it.
        var input = AMoveModule.CalculateSimpleNavigateInput(
            pose,
            new Vector3(0, 0, 0.1f),
            0,
            8,
            0.02f,
            out var moving
        );
        Assert.Equal((0.625f, true), (input.Y, moving));

        input = AMoveModule.CalculateSimpleNavigateInput(pose, Vector3.Zero, 0, 8, 0.02f, out moving);
        Assert.Equal((Vector2.Zero, false), (input, moving));
    }

    [Fact]
    public void ACharacterControllerModuleStopsAtItsOwnStoppingDistanceWhateverTheRequestSays()
    {
        var move = ControllerUnit(Vector3.Zero, Quaternion.Identity);
        var target = new Vector3(0, 0, 6);
        // The request asks to stop 5 short of a target 6 away. Were that honoured, about 5 would
        // be left at the end, far outside the range checked below.
        Assert.True(move.Navigate(target, 5));
        RunUntil(() => !move.IsNavigating, 5);
        // The unit's position is held above the floor, so its height is dropped before the
        // distance to a target at height 0 is measured.
        var left = Vector3.Distance(move.Transform.Position.WithY(0), target);
        Assert.InRange(left, 0.05f, 0.2f);
    }

    [Fact]
    public void ACharacterControllerModuleAtItsTargetTurnsInPlaceToFaceIt()
    {
        // The unit starts with its back to a target only 0.1 away, so nearness alone must not end
        // the navigation: it is still navigating after one step and finishes once it has turned
        // round, without having walked.
        var move = ControllerUnit(Vector3.Zero, Quaternion.AngleAxis(180, Vector3.Up));
        move.Navigate(new Vector3(0, 0, 0.1f), 0);
        Step();
        Assert.True(move.IsNavigating);
        RunUntil(() => !move.IsNavigating, 2);
        Assert.True(move.Transform.Forward.Z > 0.99f);
        Assert.InRange(move.Transform.Position.Z, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 20)]
    public void ANavigationAgentModuleTurnsAtItsTurnSpeedWhateverTheFrameRate(float frame)
    {
        var move = AgentUnit();
        move.TurnSpeed = 90;
        move.Input = new Vector2(1, 0);
        // The number of steps times their length is one second in both rows, 60 steps of 1/60 or
        // 20 of 1/20, so 90 degrees a second must end at 90 either way. Rounding keeps a float
        // error in the division from costing a step.
        Step(MathX.RoundToInt(1 / frame), frame);
        Assert.Equal(90, move.Transform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void ANavigationAgentModuleReportsNavigatingThroughItsGraceTimeAndArrives()
    {
        var move = AgentUnit();
        var target = new Vector3(3, 0.5f, 0);
        Assert.True(move.Navigate(target, 0.1f));
        // Navigating must be reported at once and after the first step too, or a caller waiting
        // for the end would take a journey that has just been requested for a finished one.
        Assert.True(move.IsNavigating);
        Step();
        Assert.True(move.IsNavigating);
        RunUntil(() => !move.IsNavigating, 5);
        Assert.InRange(Vector3.Distance(move.Transform.Position, target), 0, 0.2f);

        // With navigation switched off the request is refused through the return value.
        move.NavigationEnabled = false;
        Assert.False(move.Navigate(target, 0));
    }

    [Fact]
    public void AStationaryModuleIgnoresEveryRequest()
    {
        var unit = Scene.Spawn("Tower");
        var move = unit.Add(new StationaryMoveModule { collider = unit.Add(new CapsuleVolume { Radius = 0.5f }) });
        // Both setters are called with values that differ from the expected ones, to show that the
        // module drops them. The radius of 0.5 is that of the capsule handed over as its collider.
        move.Speed = 5;
        move.NavigationEnabled = true;
        Assert.False(move.Navigate(Vector3.One, 0));
        Assert.Equal((0f, false, false, 0.5f), (move.Speed, move.NavigationEnabled, move.IsNavigating, move.Radius));
    }

    /// <summary>
    /// Builds a unit moved by a character controller on a floor whose top lies at height 0: the box
    /// is 1 thick and its centre is at -0.5. The unit is lifted by 1, half the controller's height,
    /// above the point asked for.
    /// </summary>
    private static MoveModule ControllerUnit(Vector3 at, Quaternion facing)
    {
        Scene.Spawn("Floor").Add(new BoxVolume { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
        var unit = Scene.Spawn("Unit");
        unit.Transform.SetPositionAndRotation(at + new Vector3(0, 1, 0), facing);
        unit.Add(new CharacterController3D { Radius = 0.3f, Height = 2 });
        var move = unit.Add<MoveModule>();
        move.NavigationEnabled = true;
        return move;
    }

    private NavMeshMoveModule AgentUnit()
    {
        var level = new WarTestLevel().Floor(Vector3.Zero, new Vector3(12, 1, 12));
        level.Play();
        // The unit is spawned after the navigation data is ready, so that its agent has a mesh to
        // stand on from its first frame.
        RunUntil(() => level.NavMeshData.Initialized);
        var unit = Scene.Spawn("Unit");
        unit.Transform.Position = new Vector3(0, 0.5f, 0);
        unit.Add(new NavAgent { Speed = 3 });
        return unit.Add<NavMeshMoveModule>();
    }
}
