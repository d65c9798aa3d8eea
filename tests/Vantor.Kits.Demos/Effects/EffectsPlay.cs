namespace Vantor.Kits.Demos.Effects;

/// <summary>
/// The effects as a playground: B or the Snap button snaps the bungee, space or Shake shakes the camera, and 1 to 4
/// frame the whole workshop, the bungee, the wisp and splats, and the vat.
/// </summary>
public static class EffectsPlay
{
    public static void Start()
    {
        var camera = DemoSky.Look(
            from: EffectsDemo.ViewCentre - new Vector3(0, 0, EffectsDemo.CameraDistance),
            at: EffectsDemo.ViewCentre
        );
        camera.Background = EffectsArt.Sky;
        var demo = EffectsDemo.Create();
        OnceStarted.Then(
            LevelStage.Play(demo.Level),
            player =>
            {
                var scene = demo.Populate(player);
                scene.Frame(EffectsDemo.Views[0]);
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
            for (var view = 0; view < EffectsDemo.Views.Length; view++)
            {
                if (Input.WasKeyPressed(Key.Digit1 + view))
                    scene.Frame(EffectsDemo.Views[view]);
            }
        }
    }
}
