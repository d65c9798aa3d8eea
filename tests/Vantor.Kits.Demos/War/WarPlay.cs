using Vantor.War;

namespace Vantor.Kits.Demos.War;

/// <summary>
/// The battle in a window, watched: two teams march round a wall, fight, and the winners go on to the losers' tent; a
/// few seconds after it falls, the battle is fought again. The camera moves by itself to keep the soldiers in the
/// picture, until the arrow keys or W, A, S and D move it, Q and E turn it, or the wheel or Z and X near it.
/// </summary>
public static class WarPlay
{
    public static void Start()
    {
        var camera = DemoSky.Look(from: WarDemo.ViewFrom, at: WarDemo.ViewAt, fieldOfView: WarDemo.ViewFieldOfView);
        camera.SceneObject.Add(new CameraRig { focusDistance = Vector3.Distance(WarDemo.ViewFrom, WarDemo.ViewAt) });
        camera.SceneObject.Add(new Battles());
    }

    /// <summary>
    /// Plays the battle, with its bars and scoreboard, and plays it again from the camps once the losers' tent has
    /// lain a while: the winners had stood by its place for the rest of the minute, two figures on an empty field.
    /// </summary>
    public sealed class Battles : Component
    {
        /// <summary>How long the field lies quiet after the tent falls before the armies march again.</summary>
        public float restSeconds = 4;

        [Transient]
        private LevelPlayer? _player;

        [Transient]
        private readonly List<SceneObject> _overlays = [];

        [Transient]
        private FramingCamera? _framing;

        /// <summary>When the tent fell, in the scaled clock's time; none while both stand.</summary>
        [Transient]
        private float? _fell;

        /// <summary>How many battles the window has begun.</summary>
        public int Fought { get; private set; }

        protected override void OnBegin() => Begin();

        protected override void Tick()
        {
            if (_fell is { } fell && Clock.Time - fell >= restSeconds)
                Begin();
        }

        private void Begin()
        {
            _player?.SceneObject.Destroy();
            foreach (var overlay in _overlays)
                overlay.Destroy();
            _overlays.Clear();
            _fell = null;
            Fought++;
            var player = _player = LevelStage.Play(WarDemo.Create().Level);
            OnceStarted.Then(
                player,
                started =>
                {
                    _overlays.Add(WarDemo.AddHealthBars(started).SceneObject);
                    _overlays.Add(WarDemo.AddScoreboard(started));
                    foreach (var tent in started.SceneObject.FindAllInChildren<Building>())
                        tent.onDeath += _ => _fell ??= Clock.Time;
                    // As near as a soldier reads at the size of the board's hero, where six filled a fifth of the window.
                    if (_framing is null)
                    {
                        _framing = FramingCamera.Watch(started, nearest: 11, furthest: 28);
                        // Free to slide over the field as far as a camp, where the winners besiege the losers' tent.
                        (_framing.turnToFaces, _framing.roam) = (45, 6);
                    }
                    else
                        _framing.figures = started.Transform;
                }
            );
        }
    }
}
