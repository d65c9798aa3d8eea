namespace Vantor.Kits.Demos.Navigation;

/// <summary>
/// The market square in a window, watched: the villagers walk to their flags, and from each flag, after a word at it,
/// on to the next villager's, so that the square stays busy and they meet at the gate and the ramp again and again.
/// </summary>
public static class MarketSquarePlay
{
    /// <summary>Where the window looks from: over the near edge of the square, the whole of it in the picture.</summary>
    public static readonly (Vector3 From, Vector3 At) View = (new(0, 23.5f, -18.7f), new(0, 0, 0.2f));

    public const float ViewFieldOfView = 38;

    public static void Start()
    {
        DemoSky.Look(View.From, View.At, ViewFieldOfView).SceneObject.Add(new CameraRig());
        var agents = MarketSquare.Build();
        for (var i = 0; i < agents.Count; i++)
            agents[i].SceneObject.Add(new Errands { first = i });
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
