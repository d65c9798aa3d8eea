namespace Vantor.Tests;

public sealed class CameraFramingTests : EngineTest
{
    [Fact]
    public void AFramedBoxFillsTheScreenFromSideToSide()
    {
        var camera = Scene.Spawn("Camera").Add<Camera>();
        var rotation = Quaternion.Euler(0, 90, 0);
        var merger = new RotationalBoundMerger();
        merger.Reset(rotation);
        merger.AddBounds(new Bounds(new Vector3(5, 1, 0), new Vector3(2, 2, 8)));

        camera.Transform.SetPositionAndRotation(
            new OffsetRatios().CalculateCameraPosition(camera, rotation, merger.CurrentBounds),
            rotation
        );

        Assert.Equal(0, camera.WorldToViewport(new Vector3(4, 1, 4)).X, 0.001f);
        Assert.Equal(1, camera.WorldToViewport(new Vector3(4, 1, -4)).X, 0.001f);
    }
}
