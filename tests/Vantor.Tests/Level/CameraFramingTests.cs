/*
 * Checks how a level is framed and which camera shows it. One part merges boxes and points into
 * bounds for a given rotation and derives a camera position from them. The other checks that a
 * camera list keeps at most one of its cameras switched on.
 */
namespace Vantor.Tests;

public sealed class CameraFramingTests : EngineTest
{
    [Fact]
    public void AFramedBoxFillsTheScreenFromSideToSide()
    {
        var camera = Scene.Spawn("Camera").Add<Camera>();
        var rotation = Quaternion.Euler(0, 90, 0);
        var merger = new RotationalBoundMerger();
        // Sets the rotation that the bounds are merged for, so it comes before anything is added.
        merger.Reset(rotation);
        merger.AddBounds(new Bounds(new Vector3(5, 1, 0), new Vector3(2, 2, 8)));

        camera.Transform.SetPositionAndRotation(
            new OffsetRatios().CalculateCameraPosition(camera, rotation, merger.CurrentBounds),
            rotation
        );

        // Turned by 90 degrees the camera looks along +X, so Z runs across the screen with +4 at
        // the left. The near face lies at x = 5 - 1 = 4, and its edges must touch viewport 0 and
        // 1.
        Assert.Equal(0, camera.WorldToViewport(new Vector3(4, 1, 4)).X, 0.001f);
        Assert.Equal(1, camera.WorldToViewport(new Vector3(4, 1, -4)).X, 0.001f);
    }

    [Fact]
    public void PointsWidenTheBoxInTheFrame()
    {
        var merger = new RotationalBoundMerger();
        merger.Reset(Quaternion.Identity);
        merger.AddPoint(new Vector3(1, 2, 3));
        merger.AddPoint(new Vector3(-1, 0, 5));

        // The corners are (-1, 0, 3) and (1, 2, 5), so the centre is (0, 1, 4) and each half size
        // is 1.
        Assert.Equal((new Vector3(0, 1, 4), Vector3.One), (merger.CurrentBounds.Center, merger.CurrentBounds.Extents));
    }

    [Fact]
    public void OneCameraOfTheListIsOnAndAnIndexOutsideItTurnsThemAllOff()
    {
        var main = Scene.Spawn("Main").Add<Camera>();
        main.SceneObject.Tag = Camera.MainTag;
        // With an empty list, Initialize falls back on the camera tagged as main, so the tag is
        // set first.
        var adopted = new CameraList { cameras = [] };
        adopted.Initialize();
        Assert.Same(main, adopted.ActiveCamera);

        var second = Scene.Spawn("Second").Add<Camera>();
        var list = new CameraList { cameras = [second, main] };
        list.Initialize();
        Assert.Equal((true, false), (second.SceneObject.ActiveSelf, main.SceneObject.ActiveSelf));

        list.Activate(1);
        // Repeated on purpose: activating the camera that is already on must not switch it off.
        list.Activate(1);
        Assert.Equal((false, true), (second.SceneObject.ActiveSelf, main.SceneObject.ActiveSelf));
        list.Activate(-1);
        Assert.Equal((false, false), (second.SceneObject.ActiveSelf, main.SceneObject.ActiveSelf));
    }
}
