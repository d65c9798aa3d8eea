namespace Vantor.Kits.Demos.Effects;

/// <summary>
/// The effects as a playground: B snaps the elastic band, space shakes the camera, and 1 to 4 frame the whole scene,
/// the band, the trail and splats, and the liquid.
/// </summary>
public static class EffectsPlay
{
    public static void Start()
    {
        var camera = DemoSky.Look(from: new Vector3(0, 0, -EffectsDemo.CameraDistance), at: Vector3.Zero);
        camera.Background = EffectsArt.Sky;
        var demo = EffectsDemo.Create();
        OnceStarted.Then(
            LevelStage.Play(demo.Level),
            player =>
            {
                var scene = demo.Populate(player);
                scene.Frame(new Vector3(0, 0.2f, 0), EffectsDemo.CameraDistance);
                player.SceneObject.Add(new Playground { scene = scene });
            }
        );
    }

    /// <summary>Answers the playground's keys.</summary>
    public sealed class Playground : Component
    {
        public EffectsScene scene = null!;

        protected override void Tick()
        {
            if (Input.WasKeyPressed(Key.B))
                scene.Snap();
            if (Input.WasKeyPressed(Key.Space))
                scene.Shake.Play();
            if (Input.WasKeyPressed(Key.Digit1))
                scene.Frame(new Vector3(0, 0.2f, 0), EffectsDemo.CameraDistance);
            if (Input.WasKeyPressed(Key.Digit2))
                scene.Frame(new Vector3(-0.3f, -0.3f, 0), 15);
            if (Input.WasKeyPressed(Key.Digit3))
                scene.Frame(EffectsDemo.TrailCentre + new Vector3(0, -1.6f, 0), 12);
            if (Input.WasKeyPressed(Key.Digit4))
                scene.Frame(EffectsDemo.LiquidPlace, 17);
        }
    }
}
