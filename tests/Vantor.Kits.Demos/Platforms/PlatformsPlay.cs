namespace Vantor.Kits.Demos;

/// <summary>
/// The platforms as a playground to look round: the skins, the movers, the bridge that breaks, the rope, the rail and
/// the vine. 1 to 4 frame the whole, the skin and bridge, the rope, and the rail and vine; R plays it again from the
/// start. The arrows or W, A, S and D move the camera, the wheel or Z and X bring it nearer.
/// </summary>
public static class PlatformsPlay
{
    public static readonly (Vector3 From, Vector3 At)[] Views =
    [
        (new Vector3(0, 0.9f, -24), new Vector3(0, 0.2f, 0)),
        (new Vector3(0, 1.05f, -21.6f), new Vector3(0, 0.55f, 0)),
        (new Vector3(-0.1f, 2.0f, -22.8f), new Vector3(-0.1f, 1.8f, 0)),
        (new Vector3(0.2f, 1.6f, -22.2f), new Vector3(0.2f, 1.4f, 0)),
    ];

    public static void Start()
    {
        var camera = DemoSky.Look(Views[0].From, Views[0].At);
        camera.SceneObject.Add(new Playground { player = Begin(keys: true) });
    }

    /// <summary>Plays the demo from the start, with its display over it, and the playground's keys where asked.</summary>
    public static LevelPlayer Begin(bool keys = false)
    {
        var demo = PlatformsDemo.Create();
        var player = demo.Level.PlayLevel();
        PlatformsHud.Show(demo, player, keys);
        return player;
    }

    /// <summary>Answers the playground's keys, and moves the camera.</summary>
    public sealed class Playground : Component
    {
        public LevelPlayer player = null!;

        private readonly CameraRig _rig = new() { focusDistance = 24 };

        protected override void OnCreate() => SceneObject.Add(_rig);

        protected override void Tick()
        {
            for (var view = 0; view < Views.Length; view++)
            {
                if (!Input.WasKeyPressed(Key.Digit1 + view))
                    continue;
                DemoSky.Look(Views[view].From, Views[view].At);
                _rig.focusDistance = Vector3.Distance(Views[view].From, Views[view].At);
            }
            if (Input.WasKeyPressed(Key.R))
            {
                player.SceneObject.Destroy();
                player = Begin(keys: true);
            }
        }
    }
}
