/*
 * Checks the camera's conversions, its lens limits, the blending between virtual cameras, and what
 * counts as seen. The constructor spawns a camera for each test, as xUnit makes a new instance
 * every time, and the tests turn or move it or place things before it. Points and rays are
 * compared through AssertNear. Tests that depend on frames, such as blending and visibility,
 * advance them with Step or Run before they look.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class CameraTests : EngineTest
{
    private readonly Camera _camera;

    public CameraTests() => _camera = Scene.Spawn("Camera").Add<Camera>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsAndRaysAgreeWithWhatIsDrawn(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        (_camera.Transform.Position, _camera.Transform.Rotation) = (
            new Vector3(3, 8, -6),
            Quaternion.Euler(40, -20, 5)
        );
        // A point one unit right, two up and nine ahead of the camera, so its screen position must
        // lie right of and above the middle, with 9 as its depth.
        var point = _camera.Transform.TransformPoint(new Vector3(1, 2, 9));

        var screen = _camera.WorldToScreen(point);
        var drawn = Vector4.Transform(point, _camera.Viewpoint.ViewProjection);
        var ray = _camera.ScreenRay(screen.XY);

        Assert.True(screen.X > Screen.Width / 2 && screen.Y > Screen.Height / 2);
        // Dividing by W gives -1 to 1 across the view, and adding one and halving turns that into
        // a share of the screen: 0 becomes half its size. In the orthographic case W is 1.
        AssertNear(new Vector3((drawn.AsVector2() / drawn.W + Vector2.One) / 2 * Screen.Size, 9), screen);
        AssertNear(point, _camera.ScreenToWorld(screen));
        // Measured from the ray's own origin and not from the camera, since orthographic rays
        // start at different places.
        AssertNear(ray.Direction, (point - ray.Origin).Normalized);
    }

    [Fact]
    public void AMeshsScreenRectangleHoldsItsCornersAndNotTheWorldBoxAroundItsTurnedBox()
    {
        var cube = Scene.Spawn("Cube");
        (cube.Transform.Position, cube.Transform.Rotation) = (new Vector3(0, 0, 6), Quaternion.Euler(35, 45, 0));
        var part = cube.Add(new MeshRenderer { Mesh = Primitives.Cube() });

        // The first rectangle comes from the mesh itself, the second from the world box around it.
        // That box has corners where the turned cube has none, so it covers more of the screen.
        var tight = _camera.ScreenRect(part)!.Value;
        var loose = _camera.ScreenRect(part.Bounds)!.Value;
        var corners = part.Mesh!.Positions.Select(corner =>
            _camera.WorldToScreen(cube.Transform.TransformPoint(corner)).XY
        );

        // A hundredth of a pixel of slack, for corners that lie right on the edge.
        var reach = Rect.FromMinMax(tight.Min - new Vector2(0.01f), tight.Max + new Vector2(0.01f));
        Assert.All(corners, corner => Assert.True(reach.Contains(corner), $"{corner} outside {tight}"));
        Assert.True(tight.Width < 0.9f * loose.Width && tight.Height < loose.Height, $"{tight} within {loose}");
    }

    [Fact]
    public void TheSwitcherBlendsToTheBestCameraAndBackWhenItGoes()
    {
        var switcher = _camera.SceneObject.Add(new CameraSwitcher { BlendSeconds = 1 });
        var target = Scene.Spawn("Target").Transform;
        var chase = Scene.Spawn("Chase").Add(new VirtualCamera { Follow = target, FollowOffset = Vector3.Up });
        Scene.Spawn("Lesser").Add(new VirtualCamera { Priority = 0 });
        Step();
        // The first camera is taken at once, without a blend: after one step the view already
        // stands at the target plus the offset.
        AssertNear(Vector3.Up, _camera.Transform.Position);

        // Close and Chase both leave their priority unset, so the tie goes to the one that came
        // later.
        var close = Scene.Spawn("Close").Add(new VirtualCamera { FieldOfView = 20 });
        Run(0.5f);
        Assert.Same(close, switcher.Live);
        // Half of the one-second blend has run, so the field of view is still on its way to 20.
        Assert.Equal(30, _camera.FieldOfView, 0.1f);

        close.SceneObject.SetActive(false);
        target.Position = Vector3.Right;
        Step();
        // The blend back starts from the view as it stood in mid-blend, so one step after Close
        // goes the field of view has barely moved.
        Assert.Equal(30, _camera.FieldOfView, 0.1f);
        Run(1);
        Assert.Same(chase, switcher.Live);
        // Chase followed its target while it was not live: the view ends at the new target (1, 0,
        // 0) plus the offset (0, 1, 0).
        AssertNear(new Vector3(1, 1, 0), _camera.Transform.Position);
    }

    [Fact]
    public void ALensOfNoNumberIsRefusedAtTheCallAndTheViewStands()
    {
        Assert.Equal(
            "FieldOfView",
            Assert.Throws<ArgumentOutOfRangeException>(() => _camera.FieldOfView = float.NaN).ParamName
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => _camera.OrthographicSize = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => _camera.Near = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => _camera.Far = float.NaN);
        var shot = Scene.Spawn("Shot").Add<VirtualCamera>();
        Assert.Throws<ArgumentOutOfRangeException>(() => shot.FieldOfView = float.NaN);

        // The frames run after the refusals, to show that no NaN reached the field of view or the
        // projection.
        Step(3);
        Assert.Equal(60, _camera.FieldOfView);
        Assert.True(float.IsFinite(_camera.Viewpoint.Projection.M11));
    }

    // Each was taken, and what it sized or timed drew or played nothing, or threw at every frame, far from the call.
    [Theory]
    [InlineData("label font size", float.NaN, "FontSize")]
    [InlineData("label font size", -2f, "FontSize")]
    [InlineData("label line height", float.NaN, "LineHeight")]
    [InlineData("world text font size", -1f, "FontSize")]
    [InlineData("world text width", float.NaN, "MaxWidth")]
    [InlineData("light range", -4f, "Range")]
    [InlineData("light intensity", float.NaN, "Intensity")]
    [InlineData("sound volume", float.NaN, "Volume")]
    [InlineData("animator speed", float.NaN, "Speed")]
    public void ASizeOrRateNoDrawingOrPlayingCanMeanIsRefusedAtTheCall(string setter, float value, string property)
    {
        var holder = Scene.Spawn("Holder");
        // Each action adds its component and sets the value when Assert.Throws runs it. The last
        // arm serves "light intensity", so a new row needs an arm of its own or it would set a
        // light's intensity instead.
        Action set = setter switch
        {
            "label font size" => () =>
                RectNode.Create("Label", holder.Transform).SceneObject.Add<Label>().FontSize = value,
            "label line height" => () =>
                RectNode.Create("Label", holder.Transform).SceneObject.Add<Label>().LineHeight = value,
            "world text font size" => () => holder.Add<WorldText>().FontSize = value,
            "world text width" => () => holder.Add<WorldText>().MaxWidth = value,
            "light range" => () => holder.Add<Light>().Range = value,
            "sound volume" => () => holder.Add<SoundSource>().Volume = value,
            "animator speed" => () => holder.Add<Animator>().Speed = value,
            _ => () => holder.Add<Light>().Intensity = value,
        };

        Assert.Equal(property, Assert.Throws<ArgumentOutOfRangeException>(set).ParamName);
    }

    [Fact]
    public void VisibilityIsReportedOnceForEachChange()
    {
        var thing = Scene.Spawn("Thing");
        var watcher = thing.Add<Watcher>();
        thing.Add(new MeshRenderer { Mesh = new Mesh { Positions = [Vector3.Zero, Vector3.One] } });
        // Starts behind the camera, which is no change from unseen and brings no call, and the
        // move from 5 to 6 brings none either.
        foreach (var z in new[] { -5, 5, 6, -5, 5 })
        {
            thing.Transform.Position = new Vector3(0, 0, z);
            Step();
        }
        // Switching the object off reports it as unseen right away, with no step needed.
        thing.SetActive(false);

        Assert.Equal([true, false, true, false], watcher.Heard);
    }

    [Fact]
    public void FrustumPlanesFaceInwardsAndBoundWhatIsSeen()
    {
        (_camera.Transform.Position, _camera.Transform.Rotation) = (new Vector3(2, 3, -4), Quaternion.Euler(20, 30, 0));
        Span<Plane3> planes = stackalloc Plane3[Frustum.PlaneCount];
        _camera.Frustum.GetPlanes(planes);

        var seen = _camera.ViewportToWorld(new Vector3(0.3f, 0.6f, 20));
        var behind = _camera.Transform.TransformPoint(new Vector3(0, 0, -1));
        var past = _camera.Transform.TransformPoint(new Vector3(0, 0, _camera.Far + 1));
        foreach (var plane in planes)
            Assert.True(plane.DistanceTo(seen) > 0);
        // Plane 4 is the near one and plane 5 the far one, and a negative distance means outside.
        Assert.True(planes[4].DistanceTo(behind) < 0 && planes[5].DistanceTo(past) < 0);
        // The camera itself lies outside the near plane by just the near distance, hence the sum
        // close to zero.
        Assert.True(MathF.Abs(planes[4].DistanceTo(_camera.Transform.Position) + _camera.Near) < 1e-3f);
    }

    /// <summary>
    /// Serves world units and pixels alike, with a limit of 0.01 in either.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    private sealed class Watcher : Component, IVisibilityHandler
    {
        public List<bool> Heard { get; } = [];

        public void OnVisibilityChanged(bool visible) => Heard.Add(visible);
    }
}
