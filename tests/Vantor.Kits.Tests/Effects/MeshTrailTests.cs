/*
 * Tests the fading copies that a moving mesh leaves behind, both with MeshTrail driven by hand and
 * with the MeshRendererTrail component that follows a renderer. It also covers LookAtCamera and
 * the matrix blend. By hand, a trail needs Initialize with a mesh and material before Update,
 * which takes the current pose. Shadows then records the world's draw commands and picks out those
 * using the test's material, so the checks see what is really drawn.
 */
using Vantor.Effects;

namespace Vantor.Kits.Tests;

public sealed class MeshTrailTests : EngineTest
{
    private readonly Mesh _mesh = Primitives.Cube();
    private readonly Material _material = new() { Name = "trail" };

    public MeshTrailTests()
    {
        var camera = Scene.Spawn("camera");
        // The tag is what lets Camera.Main find this camera in the facing test.
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { Background = Color.Clear });
        camera.Transform.Position = new Vector3(0, 0, -30);
    }

    private static MeshTrail Trail(int shadows) =>
        new()
        {
            color = new Gradient(Color.Red, Color.Blue),
            time = 0.5f,
            shadowCount = shadows,
        };

    /// <summary>
    /// Matching is by material alone, so a mover that wears _material is listed beside its shadows.
    /// M41 is the X translation of the drawn pose.
    /// </summary>
    private List<(float X, Color Tint)> Shadows()
    {
        var list = new DrawList();
        Stage.Current.RecordWorld(list);
        return
        [
            .. list
                .Commands.ToArray()
                .Where(c => c.Kind == DrawKind.Mesh && c.Material == _material)
                .Select(c => (c.Transform.M41, c.Tint)),
        ];
    }

    [Fact]
    public void OneShadowStandsAtThePoseOfAboutItsTimeAgoInTheNewestColour()
    {
        var trail = Trail(1);
        trail.Initialize(_mesh, _material);
        // The last pose is at 5.9. Half a second is about 30 frames, or 3 units, so the shadow
        // should stand near 2.9; the range allows a frame either way. Poses older than that are
        // dropped, which keeps the record at 30 to 32.
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            trail.Update(Matrix4x4.CreateTranslation(frame * 0.1f, 0, 0));
        }

        var (x, tint) = Assert.Single(Shadows());
        Assert.InRange(x, 2.8f, 3.0f);
        Assert.Equal(Color.Red, tint);
        Assert.InRange(trail.RecordedCount, 30, 32);
    }

    [Fact]
    public void AFirstUpdateDrawsEveryShadowAtTheCurrentPoseFromNewestToOldestColour()
    {
        var trail = Trail(3);
        trail.Initialize(_mesh, _material);

        trail.Update(Matrix4x4.CreateTranslation(4, 0, 0));

        var shadows = Shadows();
        // Only one pose is recorded so far, so all three shadows share it. Their colours still
        // spread over the gradient at 0, 0.5 and 1.
        Assert.Equal([4f, 4f, 4f], shadows.Select(s => s.X));
        Assert.Equal(
            [Color.Red, new Gradient(Color.Red, Color.Blue).Evaluate(0.5f), Color.Blue],
            shadows.Select(s => s.Tint)
        );
    }

    [Fact]
    public void TheRendererTrailFollowsItsTargetAndAFacingObjectTurnsBackAtTheCamera()
    {
        var camera = Camera.Main!;
        camera.Transform.Rotation = Quaternion.Euler(10, 5, 0);
        var mover = Scene.Spawn("mover").Add(new MeshRenderer { Mesh = _mesh, Material = _material });
        Scene.Spawn("trail").Add<MeshRendererTrail>(trail => trail.target = mover);
        var facing = Scene.Spawn("facing").Add<LookAtCamera>();
        var upright = Scene.Spawn("upright").Add<LookAtCamera>(look => look.upObject = Scene.Spawn("up").Transform);

        for (var frame = 0; frame < 30; frame++)
        {
            mover.Transform.Position = new Vector3(frame * 0.1f, 0, 0);
            Step();
        }

        // The mover ends at 2.9 and the strict comparison leaves it out, so only the shadows
        // behind it are counted.
        Assert.True(Shadows().Count(s => s.X < 2.9f) >= 4);
        Assert.True(Vector3.Distance(-camera.Transform.Forward, facing.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Up, upright.Transform.Up) < 1e-4f);
        // The camera is pitched by 10 degrees, so an object that keeps its up axis vertical cannot
        // point exactly back at it; the dot product only asks for roughly that direction.
        Assert.True(Vector3.Dot(upright.Transform.Forward, -camera.Transform.Forward) > 0.8f);
    }

    // A count past its bound drew every copy every frame, and a time of no number kept every pose for good.
    [Theory]
    [InlineData("shadowCount", 20_000_000, 0.3f, "is 20000000, where it takes a count from 0 to 100; it uses 4")]
    [InlineData("shadowCount", -2, 0.3f, "is -2, where it takes a count from 0 to 100; it uses 4")]
    [InlineData("time", 4, float.NaN, "is NaN, where it takes a finite number from 0 to 10; it uses 0.3")]
    [InlineData("time", 4, -1, "is -1, where it takes a finite number from 0 to 10; it uses 0.3")]
    public void ATrailPastItsBoundsIsDrawnAsTheDefaultAndNamedOnce(string field, int shadows, float time, string named)
    {
        var mover = Scene.Spawn("mover").Add(new MeshRenderer { Mesh = _mesh, Material = _material });
        var trail = Scene
            .Spawn("trail")
            .Add<MeshRendererTrail>(trail =>
            {
                trail.target = mover;
                trail.RenderData = new MeshTrail { shadowCount = shadows, time = time };
            });
        for (var frame = 0; frame < 120; frame++)
        {
            mover.Transform.Position = new Vector3(frame * 0.02f, 0, 0);
            Step();
        }

        // The mover and the default trail's four shadows, from the poses of its 0.3 s.
        Assert.Equal(5, Shadows().Count);
        // 0.3 s is about 18 frames of poses, so a record of more than 20 would mean old poses are
        // being kept.
        Assert.InRange(trail.RenderData.RecordedCount, 1, 20);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError($"trail: the MeshRendererTrail's RenderData.{field} {named} until that is set right.");
    }

    [Fact]
    public void TheMatrixBlendIsElementWiseAndUnclamped()
    {
        // The X translation is 0 + (2 - 0) * 1.5 = 3, where a clamped blend would stop at 2. M11
        // is 1 in both matrices and stays 1.
        var blend = MeshTrail.MatrixLerp(Matrix4x4.Identity, Matrix4x4.CreateTranslation(2, 0, 0), 1.5f);

        Assert.Equal(3, blend.M41);
        Assert.Equal(1, blend.M11);
    }
}
