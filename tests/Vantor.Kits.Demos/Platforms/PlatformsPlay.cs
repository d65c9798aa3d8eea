namespace Vantor.Kits.Demos;

/// <summary>
/// The platforms as a level to watch: the hero climbs it part by part, the camera on him, and a few seconds after he
/// reaches the gem it plays again from the start, as R does. The arrows or W, A, S and D move the camera, the wheel or
/// Z and X bring it nearer; a few seconds after the last of them it goes back to the hero.
/// </summary>
public static class PlatformsPlay
{
    /// <summary>Where the camera looks from at the start, before it finds the hero.</summary>
    public static readonly (Vector3 From, Vector3 At) Opening = (
        new Vector3(-2.2f, -0.7f, -15),
        new Vector3(-2.2f, -0.7f, 0)
    );

    public static void Start()
    {
        var camera = DemoSky.Look(Opening.From, Opening.At);
        camera.SceneObject.Add(new Playground { player = Begin(keys: true) });
    }

    /// <summary>Plays the demo from the start, with its display over it and the camera on the hero.</summary>
    public static LevelPlayer Begin(bool keys = false)
    {
        var demo = PlatformsDemo.Create();
        var player = demo.Level.PlayLevel();
        PlatformsHud.Show(demo, player, keys);
        ClimbCamera.Follow(player);
        return player;
    }

    /// <summary>Answers the playground's keys, and moves the camera.</summary>
    public sealed class Playground : Component
    {
        public LevelPlayer player = null!;

        /// <summary>How long he stands at the top before the climb plays again.</summary>
        public float restSeconds = 4;

        private readonly CameraRig _rig = new() { focusDistance = 15 };

        [Transient]
        private float _atTop;

        protected override void OnCreate() => SceneObject.Add(_rig);

        protected override void Tick()
        {
            var top = player.FindInChildren<Climber>() is { Part: "top" };
            _atTop = top ? _atTop + Clock.Delta : 0;
            if (!Input.WasKeyPressed(Key.R) && _atTop < restSeconds)
                return;
            _atTop = 0;
            player.SceneObject.Destroy();
            player = Begin(keys: true);
        }
    }
}
