using Vantor;
using Vantor.Art;
using Vantor.BasicRunner;
using Vantor.Core.Components;
using Vantor.RoadGenerator;
using Vantor.ShooterRunner;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Art.HouseWidgets;

namespace Dash;

/// <summary>
/// The least runner: a straight road of two slabs, a runner that runs along it once the screen is touched and moves
/// aside as the finger swipes, and a camera that follows it from behind.
/// </summary>
public static class DashLevel
{
    /// <summary>The components' ids, in the order they are added.</summary>
    public const int Road = 0;
    public const int Game = 1;
    public const int Runner = 2;
    public const int Camera = 3;

    public const float RoadWidth = 5;
    public const float SlabLength = 30;

    public static BaseLevel Build()
    {
        var builder = new LevelBuilder();
        var road = builder.Add(
            new RoadGeneratorComponent(),
            new RoadGeneratorComponent.Data
            {
                templateReferences = [new() { res = Slab("Start") }, new() { res = Slab("Finish") }],
                items = [new() { id = 0 }, new() { id = 1 }],
            }
        );
        var game = builder.Add(
            new GameComponentBasicRunner(),
            new GameComponentBasicRunner.Data { controlTemplate = SwipeArea() }
        );
        var runner = builder.Add(
            new RoadElementTemplateSpawnerComponent(),
            new RoadElementTemplateSpawnerComponent.Data
            {
                res = RunnerTemplate(),
                roadElementData = new RoadElementData { roadGenerator = road, percentage = 0.05f },
            }
        );
        var camera = builder.Add(
            new RoadCameraComponent(),
            new RoadCameraComponent.Data
            {
                activateOnStart = true,
                priority = 1,
                data = new CameraManager.CameraData
                {
                    offset = new Pose(new Vector3(0, 6.5f, -9.5f), Quaternion.Euler(18, 0, 0)),
                    moveForce = new Vector3(40),
                    angularMoveForce = 6,
                },
            }
        );
        // The game component asks its outputs for the runner and the camera as the level starts; the camera asks for
        // the runner it follows.
        builder.Wire(game, GameComponentBasicRunner.Outputs.Runner, runner, TemplateSpawnerComponent.Inputs.Transform);
        builder.Wire(game, GameComponentBasicRunner.Outputs.Camera, camera, RoadCameraComponent.Data.Inputs.This);
        builder.Wire(camera, RoadCameraComponent.Outputs.Runner, runner, TemplateSpawnerComponent.Inputs.Transform);
        return builder.Build<BaseLevel>("Dash");
    }

    /// <summary>A slab of road; a piece is only seen, so a collider under its surface is what the runner stands on.</summary>
    private static MeshRenderer Slab(string name)
    {
        var slab = new Model().Box(RoadWidth, 0.3f, SlabLength, Palette.Parchment).At(0, -0.15f, 0).ToObject(name);
        new SceneObject("Floor", slab).Add(
            new BoxVolume { Size = new Vector3(RoadWidth, 0.3f, SlabLength), Center = new Vector3(0, -0.15f, 0) }
        );
        return slab.Require<MeshRenderer>();
    }

    /// <summary>A character controller that the runner controller moves along the road and within its sides.</summary>
    private static RunnerController RunnerTemplate()
    {
        var runner = new SceneObject("Runner");
        new Model().Box(0.6f, 1.2f, 0.5f, Palette.Violet, round: 0.15f).At(0, 0.6f, 0).ToObject("Look", runner);
        var capsule = runner.Add(
            new CharacterController3D
            {
                Radius = 0.3f,
                Height = 1.2f,
                Center = new Vector3(0, 0.6f, 0),
            }
        );
        return runner.Add(
            new RunnerController
            {
                moveModule = new RunnerController.MoveModule { controller = capsule },
                moveData = new RunnerController.MoveData
                {
                    speed = 6,
                    sideSpeed = 6,
                    maxSideLimit = (RoadWidth / 2) - 0.4f,
                },
            }
        );
    }

    /// <summary>A full-screen overlay that takes the finger: a touch starts the run and a swipe steers it.</summary>
    private static SwipeNavigationControl SwipeArea()
    {
        var area = Overlay("Swipe area", CanvasOrder.Hud - 1);
        area.Add(new HitArea());
        return area.Add(
            new SwipeNavigationControl
            {
                swipeArea = area.Require<RectNode>(),
                group = area.GetOrAdd<UIGroup>(),
                sensitivity = 0.3f,
            }
        );
    }
}
