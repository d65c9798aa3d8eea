/*
 * Watches the running effects demo for its rocking liquid, its elastic band with the splats, and
 * its camera shake. The constructor prepares the same state for each test: it spawns the main
 * camera, plays the level, waits up to 2 seconds for the start and only then populates it, which
 * yields _scene. The tests move time on with Step or Run and read the effects through _scene
 * between steps.
 */
using Vantor.Kits.Demos.Effects;

namespace Vantor.Kits.Tests;

/// <summary>Plays the effects demo as it is laid out, and holds it to what a player of it must see.</summary>
public sealed class EffectsDemoTests : EngineTest
{
    private readonly Camera _camera;
    private readonly EffectsScene _scene;

    public EffectsDemoTests()
    {
        _camera = Scene.Spawn("main").Add<Camera>();
        _camera.SceneObject.Tag = Camera.MainTag;
        var demo = EffectsDemo.Create();
        var player = demo.Level.PlayLevel();
        RunUntil(() => player.IsLevelStarted, limitSeconds: 2);
        _scene = demo.Populate(player);
        Step();
    }

    [Fact]
    public void TheLiquidSloshesInItsRockingTankWithoutAParticleLeavingIt()
    {
        var tilts = new List<float>();
        // It hangs level at first, so that the room is first seen with the potion at rest, then rocks.
        Run(EffectsDemoMotion.RestSeconds - 0.1f);
        Assert.Equal(0, _scene.Liquid.QuadTransform!.EulerAngles.Z, 0.01f);
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            tilts.Add(_scene.Liquid.QuadTransform!.EulerAngles.Z);
            Assert.Equal(EffectsScene.PotionParticles, _scene.Liquid.ParticleCount);
            foreach (var p in _scene.Liquid.ReadParticles())
            {
                // The tank is centred on the origin, so one bound on the absolute value holds both
                // walls of an axis.
                Assert.InRange(MathF.Abs(p.position.X), 0, EffectsDemo.WallHalf);
                Assert.InRange(MathF.Abs(p.position.Y), 0, EffectsDemo.WallHalf);
            }
        }

        Assert.Contains(tilts, angle => angle is > 10 and < 20);
        // Euler angles read from 0 to 360 here, so a lean of -15 shows as 345. With the line
        // above, this asks for a rock to both sides.
        Assert.Contains(tilts, angle => angle is > 340 and < 350);
    }

    [Fact]
    public void TheBandFollowsItsHandleSnapsOntoItsPostForTenFramesAndTheSplatsFadeAway()
    {
        Run(1);
        var band = _scene.Band;
        // The handle moves in the same frame phase as the band reads it, so the band may be a frame behind.
        Assert.True(Vector2.Distance(Handle(), band.Data!.EndPoint) < 0.05f);
        var post = new Vector2(EffectsDemo.BandPost.X, EffectsDemo.BandPost.Y);

        _scene.Snap();
        var snapped = 0;
        // The band clears the flag itself; the loop counts the steps until it does, and the extra
        // step after it lets the band return to its handle.
        while (band.isSnapTriggered)
        {
            Step();
            snapped++;
            Assert.All(band.Data.Points, p => Assert.Equal(post, p));
        }
        Step();
        Assert.Equal(10, snapped);
        Assert.True(Vector2.Distance(Handle(), band.Data.EndPoint) < 0.05f);
        Assert.All(_scene.Ring.Data!.Points, p => Assert.True(float.IsFinite(p.X + p.Y)));

        var splats = _scene.Motion.splatter.Particles!;
        Assert.InRange(splats.Count, 3, 8);
        // Birth times tell the splats apart, as a slot of the array may hold a newer splat by the
        // second look.
        var oldest = Enumerable.Range(0, splats.Count).Min(i => splats.array[i].birthTime);
        Run(3);
        Assert.DoesNotContain(Enumerable.Range(0, splats.Count), i => splats.array[i].birthTime == oldest);
    }

    private Vector2 Handle() => new(_scene.Band.Transform.Position.X, _scene.Band.Transform.Position.Y);

    [Fact]
    public void ADefaultShakeSwingsTheSceneCameraAndLeavesItWhereItWas()
    {
        Run(0.5f);
        _scene.Frame(Vector3.Zero, EffectsDemo.CameraDistance);
        Step();
        // Taken after framing and one step, so that the camera has settled before the shake moves
        // it.
        var rest = _camera.Transform.Position;

        _scene.Shake.Play();
        var swing = 0f;
        while (_scene.Shake.IsActive)
        {
            Step();
            swing = MathF.Max(swing, MathF.Abs(_camera.Transform.Position.X - rest.X));
        }
        Step();

        Assert.True(swing > 0.5f, $"The camera swung {swing}.");
        Assert.True(Vector3.Distance(rest, _camera.Transform.Position) < 1e-3f);
    }
}
