/*
 * Checks how two camera components follow a runner along a road. Two tests play a whole level: a
 * road, a spawner that makes the runner from a template, and a camera component wired to that
 * spawner, with the result read from the scene's main camera. The third skips the level and feeds
 * both cameras a motionless runner, so their pose formulas can be compared on a slope. In the
 * played tests everything is laid out and wired before Play, and the live runner is looked up only
 * afterwards.
 */
using Vantor.Core.Components;
using Vantor.RoadGenerator;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner;

public sealed class RoadCameraTests : LevelTest
{
    /// <summary>
    /// Component id of the runner's spawner, set by LayRoadWithRunner; both the camera wiring and
    /// LiveRunner need it.
    /// </summary>
    private int _runner;

    /// <summary>
    /// Must run before Play and before a camera is wired, since the wiring uses the id stored here.
    /// The spawner finds its road through the road component's id.
    /// </summary>
    private void LayRoadWithRunner()
    {
        var road = layout.Add(new RoadGeneratorComponent(), Road(Slab(40, width: 8)));
        _runner = layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            new RoadElementTemplateSpawnerComponent.Data
            {
                res = Roads.Runner(template: true),
                roadElementData = new RoadElementData { roadGenerator = road },
            }
        );
    }

    /// <summary>
    /// Valid only once the level plays and the spawner has made its copy.
    /// </summary>
    private RunnerController LiveRunner() =>
        Live<RoadElementTemplateSpawnerComponent.Data>(_runner).Instance!.SceneObject.Get<RunnerController>()!;

    /// <summary>
    /// Writes the input again before each step, so the hold doesn't depend on the controller
    /// keeping it. Rounding the step count stops a quotient just under a whole number from losing a
    /// step.
    /// </summary>
    private void Hold(RunnerController runner, Vector2 input, float seconds)
    {
        for (var i = 0; i < MathX.RoundToInt(seconds / FrameSeconds); i++)
        {
            runner.input.MoveInput = input;
            Step();
        }
    }

    [Fact]
    public void TheRoadCameraFollowsAShareOfTheRunnersSideOffsetAndSwitchesByLogic()
    {
        LayRoadWithRunner();
        var camera = layout.Add(
            new RoadCameraComponent(),
            new RoadCameraComponent.Data
            {
                activateOnStart = true,
                data = new CameraManager.CameraData
                {
                    offset = new Pose(new Vector3(0, 4, -6), Quaternion.Euler(25, 0, 0)),
                    moveForce = new Vector3(200),
                    angularMoveForce = 20,
                },
            }
        );
        layout.Wire(camera, RoadCameraComponent.Outputs.Runner, _runner, TemplateSpawnerComponent.Inputs.Transform);
        // The tests read the result through Camera.Main, so the camera object needs the main tag.
        Scene.Spawn("camera").Add<Camera>().SceneObject.Tag = Camera.MainTag;
        Play();
        Step(2);
        var data = Live<RoadCameraComponent.Data>(camera);
        var scene = Camera.Main!.Transform;

        Assert.True(data.Active);
        // The runner, laid on the road, rises to its controller's skin of 1 cm, and the camera follows it up.
        Near.Equal(new Vector3(0, 4, -6), scene.Position, 0.01f);
        var runner = LiveRunner();
        Hold(runner, new Vector2(1, 1), 0.4f);
        // Two seconds straight ahead, without side input, give the camera time to catch up after
        // the sideways move.
        Hold(runner, new Vector2(0, 1), 2);
        // The data sets no side rate, so 0.3 is the component's default share. On this straight
        // road along z, the side offset shows up directly as x.
        Near.Equal(runner.SideOffset * 0.3f, data.CalculateRunnerPose().Position.X);
        Near.Equal(data.GetCameraPose(data.data).Position, scene.Position, 0.05f);
        // Deactivate answers null and acts through the Active flag, while This hands back the data
        // itself, even once the camera is inactive.
        Assert.Null(data.HandleInput(null, RoadCameraComponent.Data.Inputs.Deactivate, null));
        Assert.False(data.Active);
        Assert.Same(data, data.HandleInput(null, RoadCameraComponent.Data.Inputs.This, null));
    }

    [Fact]
    public void TheRunnerCameraKeepsWhereItWasPutOnceTheRunnerRuns()
    {
        LayRoadWithRunner();
        var camera = layout.Add(
            new RunnerCameraComponent(),
            new RunnerCameraComponent.Data { position = new Vector3(0, 3, -5), rotation = Quaternion.Euler(20, 0, 0) }
        );
        layout.Wire(camera, RunnerCameraComponent.Outputs.Runner, _runner, TemplateSpawnerComponent.Inputs.Transform);
        Scene.Spawn("camera").Add<Camera>().SceneObject.Tag = Camera.MainTag;
        Play();
        Step(2);
        var runner = LiveRunner();
        Hold(runner, new Vector2(0, 1), 2);

        var scene = Camera.Main!.Transform;
        // No side input was given, so the anchor plus the configured offset is the full
        // expectation.
        Near.Equal(runner.AnchorPose.Position + new Vector3(0, 3, -5), scene.Position, 0.05f);
        Near.Equal(Quaternion.Euler(20, 0, 0), scene.Rotation);
    }

    /// <summary>
    /// Both cameras take half of the offsets: side 2 and up 1 become (1, 0.5, 0). The road camera
    /// turns that by the 30 degree heading alone and drops pitch and roll; the runner camera turns
    /// it by the complete slope rotation, so the same shares end at different points.
    /// </summary>
    [Fact]
    public void OnASlopeTheRoadCameraKeepsOnlyTheHeadingWhileTheRunnerCameraKeepsTheWholeTurn()
    {
        var climbing = Quaternion.Euler(-20, 30, 5);
        var runner = new StillRunner(new Pose(new Vector3(1, 2, 3), climbing), side: 2, up: 1);
        var road = new RoadCameraComponent.Data { sideMoveRate = 0.5f, upMoveRate = 0.5f };
        road.SetTarget(runner);

        var flat = road.CalculateRunnerPose();
        Near.Equal(Quaternion.Euler(0, 30, 0), flat.Rotation);
        Near.Equal(new Vector3(1, 2, 3) + (Quaternion.Euler(0, 30, 0) * new Vector3(1, 0.5f, 0)), flat.Position);
        var follower = new RunnerCameraComponent.Data.Target();
        follower.SetCharacter(runner);
        var full = follower.GetTargetPose(new RunnerCameraComponent.Data { sideMoveRate = 0.5f, upMoveRate = 0.5f });
        Near.Equal(climbing, full.Rotation);
        Near.Equal(new Vector3(1, 2, 3) + (climbing * new Vector3(1, 0.5f, 0)), full.Position);
    }

    /// <summary>
    /// Returns fixed values, so the expected poses can be worked out by hand with no physics or
    /// road involved.
    /// </summary>
    private sealed class StillRunner(Pose anchor, float side, float up) : RoadCameraComponent.IRunner
    {
        public Vector3 Velocity => Vector3.Zero;

        public Pose AnchorPose => anchor;

        public float SideOffset => side;

        public float UpOffset => up;

        public bool IsRunning => true;
    }
}
