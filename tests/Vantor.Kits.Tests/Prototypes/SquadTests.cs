/*
 * Checks how a squad is placed, steered, stopped and thinned out. Start spawns the main camera,
 * plays a SquadTestLevel and waits until it has started. Tests then set the stick's axis, step
 * frames so that the squad reacts, and read what the members' controllers and recording move
 * modules were told. Since the members stay where they are put, expected distances can be worked
 * out from the starting positions.
 */
using Vantor.Game;
using Vantor.Kits.Tests.War;
using Vantor.War;

namespace Vantor.Kits.Tests.Prototypes;

public sealed class SquadTests : EngineTest
{
    /// <summary>
    /// The rows fit 5 x 0.6 x sqrt(count - 0.9): for two members 3 x sqrt(1.1) = 3.146, for four 3
    /// x sqrt(3.1), about 5.282, within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, 0.949f)]
    [InlineData(2, 3.146f)]
    [InlineData(4, 5.283f)]
    public void TheSpreadGrowsWithTheRootOfTheSquad(int count, float spread) =>
        Assert.Equal(spread, PlayerInterface.Spread(ActionMobsGameComponent.CharacterDistance, count), 0.001f);

    [Fact]
    public void TheSquadIsPlacedAlongForwardRevivedAndTheCameraSnapsToItsCentre()
    {
        var level = Start(count: 3);
        var members = level.Members;
        Assert.Equal(3, members.Count);
        // The squad starts at (1, 0, 2) and places its members 4 apart along z. Their mean, z = 6,
        // is the centre expected below.
        Assert.Equal([2, 6, 10], members.Select(member => member.Position.Z).Order());
        Assert.All(members, member => Assert.Equal(1, member.Version));
        Assert.Equal(new Vector3(1, 0, 6), level.Interface.CharactersCenter);
        Assert.Equal(new Vector3(1, 0, 6), level.Camera.TargetPose.Position);
        Assert.Equal(3, level.Interface.CharacterCount);
    }

    [Fact]
    public void MembersBeyondTheSpreadAreCalledToTheTargetAndTheRestTakeTheStickTurnedByTheCamera()
    {
        // Three members 4 m apart: the spread is 5 x sqrt(2.1) x 0.6, about 4.35 m round the point 3 m ahead.
        var level = Start(count: 3);
        level.Stick.Axis = new Vector2(0, 1);
        Step();
        // Sorted by place, so index 0 is at z = 2, 1 at z = 6 and 2 at z = 10. From the target the
        // outer two are sqrt(3² + 4²) = 5 away, beyond 4.35, and the middle one is 3 away, within
        // it.
        var byPlace = level.Members.OrderBy(member => member.Position.Z).ToList();
        var controllers = byPlace.Select(member => member.SceneObject.Require<AutoAttackController>()).ToList();
        // The camera looks along +x, so the stick's forward leads the squad to +x: the target is (4, 0, 6).
        var target = new Vector3(4, 0, 6);
        var spread = PlayerInterface.Spread(ActionMobsGameComponent.CharacterDistance, 3);
        Assert.True(Vector3.Distance(target, controllers[0].WorldTarget) < 1e-4f);
        // Stopping at nine tenths of the spread, about 3.91, brings a called member inside the
        // limit rather than just onto it.
        Assert.Equal(spread * 0.9f, controllers[0].StoppingDistance, 0.0001f);
        Assert.True(Vector3.Distance(target, controllers[2].WorldTarget) < 1e-4f);
        // Not a number stands for no target: the middle member is steered by the stick instead.
        Assert.True(float.IsNaN(controllers[1].WorldTarget.X));
        // The middle one is turned a quarter to its right and told to go at full speed.
        Assert.Equal(1, byPlace[1].navigationModule.moveModule.Input.Y, 0.0001f);
    }

    [Fact]
    public void SwitchingTheControlsOffStopsEveryMemberAndHidesTheStick()
    {
        var level = Start(count: 2);
        level.Stick.Axis = new Vector2(1, 0);
        Step();
        level.Interface.ControlsEnabled = false;
        Assert.False(level.Stick.Enabled);
        // Checked before any step, so the setter itself must stop the members. The check after the
        // step shows that the next update doesn't set them moving again.
        Assert.All(level.Members, member => Assert.Equal(Vector2.Zero, member.navigationModule.moveModule.Input));
        Step();
        Assert.All(level.Members, member => Assert.Equal(Vector2.Zero, member.navigationModule.moveModule.Input));
    }

    [Fact]
    public void TheFallenAndTheRevivedLeaveTheSquadAndAnEmptySquadKeepsItsLastCentre()
    {
        var level = Start(count: 2);
        var (first, second) = (level.Members[0], level.Members[1]);
        first.Die(animation: false);
        Step();
        Assert.Equal(1, level.Interface.CharacterCount);
        Assert.Equal(second.Position, level.Interface.CharactersCenter);

        // The second member is alive when revived again, and that too takes it out of the squad,
        // leaving nobody.
        second.Revive(second.WarManager);
        level.Stick.Axis = new Vector2(0, 1);
        // The stick is held forward over these steps, yet with no members the centre and the
        // camera's target must not drift.
        Step(3);
        Assert.Equal(0, level.Interface.CharacterCount);
        Assert.Equal(second.Position, level.Interface.CharactersCenter);
        Assert.Equal(second.Position, level.Camera.TargetPose.Position);
    }

    [Fact]
    public void AMemberRemovedIsNoLongerSteeredAndAddingTwiceCountsOnce()
    {
        var level = Start(count: 2);
        var controller = level.Members[0].SceneObject.Require<AutoAttackController>();
        level.Interface.AddCharacter(controller);
        Assert.Equal(2, level.Interface.CharacterCount);
        // A value other than zero, so that the zero read after the removal shows it was reset.
        controller.StoppingDistance = 3;
        level.Interface.RemoveCharacter(controller);
        Assert.Equal(1, level.Interface.CharacterCount);
        Assert.Equal(0, controller.StoppingDistance);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: exactly 0.07 still counts as rest.
    /// </summary>
    [Theory]
    [InlineData(0.07f, false)]
    [InlineData(0.071f, true)]
    public void TheInputMarkerShowsOnlyAboveTheRestingLength(float input, bool shown)
    {
        var marker = new SceneObject("Marker");
        var visual = new SceneObject("Disc", marker).Add<MeshRenderer>();
        var level = Start(count: 1, marker.Add(new InputVisualizer { visual = visual, yOffset = 0.1f }));
        // Looked up under the player, since the marker made above only serves as the template.
        // Inactive objects are included so that a hidden marker is found.
        var shownMarker = level.Player.Transform.FindInChildren<InputVisualizer>(includeInactive: true)!;
        Assert.False(shownMarker.visual.Enabled);
        shownMarker.UpdateVisual(new Vector3(1, 0, 1), new Vector3(input, 0, 0));
        Assert.Equal(shown, shownMarker.visual.Enabled);
        // The disc is pushed out from the centre by three times the input and raised by yOffset:
        // for 0.071, x = 1 + 0.213 = 1.213 and y = 0.1.
        if (shown)
            Assert.Equal(new Vector3(1 + (input * 3), 0.1f, 1), shownMarker.visual.Transform.Position);
    }

    private SquadTestLevel Start(int count, InputVisualizer? visualizer = null)
    {
        // The tagged main camera is spawned before the level is played, so it is there when the
        // level's camera component starts.
        var camera = Scene.Spawn("Camera").Add<Camera>();
        camera.SceneObject.Tag = Camera.MainTag;
        var level = new SquadTestLevel(count, visualizer);
        var player = level.Play();
        RunUntil(() => player.IsLevelStarted);
        return level;
    }
}
