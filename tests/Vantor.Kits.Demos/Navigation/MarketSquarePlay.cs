namespace Vantor.Kits.Demos.Navigation;

/// <summary>
/// The market square in a window, watched: the villagers walk to their flags, and from each flag, after a word at it,
/// on to the next villager's, so that the square stays busy and they meet at the gate and the ramp again and again. The
/// camera keeps to the gate and those by it.
/// </summary>
public static class MarketSquarePlay
{
    /// <summary>Where the window first looks from: over the near edge of the square, the whole of it in the picture.</summary>
    public static readonly (Vector3 From, Vector3 At) View = (new(0, 19, -20.5f), new(0, 0, 0.2f));

    public const float ViewFieldOfView = 38;

    public static void Start()
    {
        var camera = DemoSky.Look(View.From, View.At, ViewFieldOfView).SceneObject;
        camera.Add(new CameraRig());
        var agents = MarketSquare.Build();
        for (var i = 0; i < agents.Count; i++)
            agents[i].SceneObject.Add(new Errands { first = i });
        // Near enough that a villager stands as tall as the board's hero, on the gate and those coming to it or going
        // on from it: from over the square's edge, with the whole of it in the picture, they stood a finger's width tall.
        var gate = new SceneObject("Gate", agents[0].Transform.Parent!.SceneObject);
        gate.Transform.Position = new Vector3(MarketSquare.GateX, 0, MarketSquare.FenceZ);
        camera.Add(
            new FramingCamera
            {
                figures = gate.Transform.Parent!,
                hero = gate.Transform,
                reach = 5,
                figureHeight = 1,
                nearest = 18,
                furthest = 22,
                roam = 2.5f,
            }
        );
    }

    /// <summary>Sends a villager on, once it has stood a while at its flag, to the flag after it.</summary>
    public sealed class Errands : Component
    {
        /// <summary>Whose flag the villager goes to first.</summary>
        public int first;

        public float restSeconds = 1.5f;

        /// <summary>Whether the villager is on its way, as each is when the square is laid out.</summary>
        [Transient]
        private bool _walking = true;

        [Transient]
        private float _stood;

        [Transient]
        private int _going = -1;

        /// <summary>How many flags the villager has reached.</summary>
        public int Reached { get; private set; }

        protected override void Tick()
        {
            if (Get<NavAgent>() is not { } agent)
                return;
            if (_going < 0)
                _going = first;
            if (_walking)
            {
                // A path still being planned is as far off as can be.
                if (agent.RemainingDistance > 0.4f)
                    return;
                (_walking, _stood, Reached) = (false, 0, Reached + 1);
                return;
            }
            if ((_stood += Clock.Delta) < restSeconds)
                return;
            _going = (_going + 1) % MarketSquare.Walkers.Length;
            agent.SetDestination(MarketSquare.Walkers[_going].To);
            _walking = true;
        }
    }
}
