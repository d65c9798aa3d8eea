namespace Vantor.Engine;

/// <summary>The states, transitions and layers that an <see cref="Animator"/> plays.</summary>
/// <remarks>Each call adds to the layer begun last. The base layer starts in its first state.</remarks>
public sealed class StateGraph : DataAsset
{
    /// <summary>The state without a clip in which an upper layer starts.</summary>
    public const string Empty = "Empty";

    /// <summary>As the origin of a transition: every state of the layer.</summary>
    public const string Any = "";

    private const float DefaultFade = 0.1f;

    private readonly List<GraphLayer> _layers = [new(1, additive: false)];
    private readonly Dictionary<int, float> _defaults = [];

    /// <summary>Makes a state of each clip, under the clip's name.</summary>
    public StateGraph(string name, params IEnumerable<MotionClip> clips)
    {
        Name = name;
        foreach (MotionClip clip in clips)
            State(clip);
    }

    public int LayerCount => _layers.Count;

    public IEnumerable<MotionClip> Clips =>
        _layers.SelectMany(layer => layer.States.Values).Select(state => state.Clip).OfType<MotionClip>().Distinct();

    internal IReadOnlyList<GraphLayer> Layers => _layers;

    public StateGraph State(
        MotionClip clip,
        string? then = null,
        float fade = DefaultFade,
        string? speedParameter = null
    ) => State(clip.Name, clip, then, fade, speedParameter);

    /// <summary>Adds a state, or replaces the one of that name.</summary>
    /// <param name="name">What callers hash to ask for it.</param>
    /// <param name="clip">None leaves everything at rest.</param>
    /// <param name="then">The state to go to when the clip has ended; without one it holds its last pose.</param>
    /// <param name="fade">Seconds of the fade into <paramref name="then"/>.</param>
    /// <param name="speedParameter">A number, 1 until it is set, that multiplies this state's speed.</param>
    public StateGraph State(
        string name,
        MotionClip? clip = null,
        string? then = null,
        float fade = DefaultFade,
        string? speedParameter = null
    )
    {
        var state = new GraphState(StateHash.Of(name), clip, StateHash.Of(speedParameter));
        GraphLayer layer = _layers[^1];
        layer.States[state.Hash] = state;
        if (layer.StartState == StateHash.None)
            layer.StartState = state.Hash;
        if (speedParameter is not null)
            _defaults.TryAdd(state.SpeedParameter, 1);
        return then is null ? this : Transition(name, then, [], fade, exitTime: 1);
    }

    public StateGraph StartIn(string state)
    {
        _layers[^1].StartState = StateHash.Of(state);
        return this;
    }

    public StateGraph Transition(
        string from,
        string to,
        When condition,
        float fade = DefaultFade,
        float? exitTime = null
    ) => Transition(from, to, [condition], fade, exitTime);

    /// <summary>Taken when every condition holds and the normalised time has reached any <paramref name="exitTime"/>.</summary>
    public StateGraph Transition(
        string from,
        string to,
        When[] conditions,
        float fade = DefaultFade,
        float? exitTime = null
    )
    {
        _layers[^1]
            .Transitions.Add(new GraphTransition(StateHash.Of(from), StateHash.Of(to), conditions, fade, exitTime));
        return this;
    }

    public StateGraph Behaviour(string state, StateBehaviour behaviour)
    {
        _layers[^1].States[StateHash.Of(state)].Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Gives a parameter a first value other than 0.</summary>
    public StateGraph Parameter(string name, float value)
    {
        _defaults[StateHash.Of(name)] = value;
        return this;
    }

    /// <summary>Begins a layer whose clips replace, or add to, what the layers below do to the same properties.</summary>
    public StateGraph Layer(bool additive = false, float weight = 1)
    {
        _layers.Add(new GraphLayer(weight, additive));
        return State(Empty);
    }

    public bool HasState(int hash, int layer = Animator.AnyLayer) => FindLayer(hash, layer) >= 0;

    /// <summary>The behaviours given so far to a state of the layer being built, none where it lacks the state.</summary>
    public IReadOnlyList<StateBehaviour> BehavioursOf(string state) =>
        _layers[^1].States.TryGetValue(StateHash.Of(state), out var found) ? found.Behaviours : [];

    /// <summary>Describes each transition or start that names a state which its layer lacks.</summary>
    public IEnumerable<string> FindBrokenLinks() =>
        from layer in _layers
        from hash in layer
            .Transitions.SelectMany(link => new[] { link.From, link.To })
            .Append(layer.StartState)
            .Distinct()
        where hash != StateHash.None && !layer.States.ContainsKey(hash)
        select $"Graph '{Name}' links to the missing state '{StateHash.NameOf(hash)}'";

    internal float DefaultOf(int parameter) => _defaults.GetValueOrDefault(parameter);

    internal int FindLayer(int hash, int layer)
    {
        for (int i = 0; i < _layers.Count; i++)
        {
            if ((layer == Animator.AnyLayer || layer == i) && _layers[i].States.ContainsKey(hash))
                return i;
        }
        return -1;
    }
}
