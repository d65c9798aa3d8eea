/*
 * Plays a small shop level to check how the stick, the shopper and the camera work together. A
 * navigation mesh, a floor, a shopper and a camera are laid out, and the shop component's outputs
 * are wired to the shopper's spawner and to the camera. The test waits for the mesh and then for
 * the joystick, pushes the stick and compares the walker's path with the camera's target.
 */
using Vantor.Core.Components;
using Vantor.Game;
using Vantor.Kits.Demos;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.NavigationMesh;
using Vantor.War;

namespace Vantor.Kits.Tests.Prototypes;

public sealed class IdleShoppingTests : EngineTest
{
    [Fact]
    public void TheShopperWalksWhereTheStickPointsAsTheCameraSeesItAndTheCameraKeepsOverIt()
    {
        Scene.Spawn("Camera").Add<Camera>().SceneObject.Tag = Camera.MainTag;
        FlowFixture.Context();
        var layout = new LevelBuilder();
        var navigation = layout.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        var floor = new SceneObject("Floor");
        floor.Add(new BoxVolume { Size = new Vector3(20, 1, 20) });
        // The box is 1 high and centred at -0.5, which puts its top, the walking surface, at
        // height 0.
        layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = floor.Transform, position = new Vector3(0, -0.5f, 0) }
        );
        var shopper = new SceneObject("Shopper");
        shopper.Add(new NavAgent { Speed = 3 });
        shopper.Add<NavMeshMoveModule>();
        var spot = layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = shopper.Transform, position = new Vector3(1, 0.5f, 0) }
        );
        // The camera's view turns along +x.
        var camera = layout.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data { rotation = Quaternion.Euler(45, 90, 0) }
        );
        var shop = layout.Add(
            new GameComponentIdleShopping(),
            new GameComponentIdleShopping.Data { controlRes = RectNode.Create("Stick").SceneObject.Add<Joystick>() }
        );
        // Through these two wires the shop gets hold of the shopper as its carrier and of the
        // camera it aims; layout order alone doesn't connect them.
        layout.Wire(shop, GameComponentIdleShopping.Outputs.Carrier, spot, TemplateSpawnerComponent.Inputs.Transform);
        layout.Wire(shop, GameComponentIdleShopping.Outputs.Camera, camera, BasicCameraComponent.Data.Inputs.This);
        var player = layout.Build<BaseLevel>("Shop").PlayLevel();
        RunUntil(() => ((NavMeshComponent.Data)player.RootComponents[navigation]).Initialized);
        var game = (GameComponentIdleShopping.Data)player.RootComponents[shop];
        var view = (BasicCameraComponent.Data)player.RootComponents[camera];
        RunUntil(() => game.Joystick is not null);
        var walker = game.MoveModule!;
        Assert.Equal(walker.Position, view.TargetPose.Position);
        Assert.True(view.Active);
        var start = walker.Position;

        game.Joystick!.Axis = new Vector2(0, 1);
        Run(1);

        var moved = walker.Position - start;
        // Stick up means away from the camera, here +x. The second condition keeps sideways drift
        // under a third of the way gone, which a stick read in world axes would fail by moving
        // along z.
        Assert.True(moved.X > 1 && moved.X > 3 * MathF.Abs(moved.Z), $"moved {moved}");
        Assert.Equal(walker.Position, view.TargetPose.Position);
    }
}
