namespace Vantor.Engine;

/// <summary>Plays a <see cref="StateGraph"/> on its object and those below it.</summary>
/// <remarks>A requested state takes effect at the next update. Hash 0 and unknown states are ignored.</remarks>
public sealed class Animator : Animated
{
    /// <summary>As a layer: the first one that has the state.</summary>
    public const int AnyLayer = -1;

    private readonly Dictionary<int, float> _parameters = [];
    private readonly HashSet<int> _triggers = [];
    private LayerPlayer[] _layers = [];
    private StateGraph? _layersGraph;

    public StateGraph Graph { get; set; } = null!;

    /// <summary>False while the object is inactive; a request made then waits for its activation.</summary>
    public bool IsReady => Graph is not null && SceneObject.ActiveInHierarchy;

    private LayerPlayer[] Layers => _layersGraph == Graph ? _layers : BuildLayers();

    public bool HasState(int state, int layer = AnyLayer) => Graph?.HasState(state, layer) ?? false;

    /// <summary>Cuts to a state, restarting it if it is already playing.</summary>
    public void Play(int state, int layer = AnyLayer, float normalizedTime = 0) =>
        Request(state, layer, 0, false, normalizedTime);

    public void Play(string state, int layer = AnyLayer, float normalizedTime = 0) =>
        Play(StateHash.Of(state), layer, normalizedTime);

    public void FadeTo(int state, float seconds, int layer = AnyLayer, float normalizedTime = 0) =>
        Request(state, layer, seconds, false, normalizedTime);

    /// <summary>Fades over a fraction of the length of the state being left.</summary>
    public void FadeToByFraction(int state, float fraction, int layer = AnyLayer, float normalizedTime = 0) =>
        Request(state, layer, fraction, true, normalizedTime);

    /// <summary>The state that plays; during a fade, the one being left.</summary>
    public StateInfo CurrentState(int layer = 0) => LayerAt(layer)?.Current ?? default;

    /// <summary>The state being faded to, or none.</summary>
    public StateInfo NextState(int layer = 0) => LayerAt(layer)?.Next ?? default;

    public bool IsFading(int layer = 0) => LayerAt(layer)?.IsFading ?? false;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    /// <summary>The base layer always plays at full weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0)
            LayerAt(layer)?.Weight = weight;
    }

    public float GetNumber(int parameter)
    {
        if (_triggers.Contains(parameter))
            return 1;
        return _parameters.TryGetValue(parameter, out float value) ? value : Graph?.DefaultOf(parameter) ?? 0;
    }

    public void SetNumber(int parameter, float value) => _parameters[parameter] = value;

    public void SetNumber(string parameter, float value) => SetNumber(StateHash.Of(parameter), value);

    public bool GetFlag(int parameter) => GetNumber(parameter) != 0;

    public void SetFlag(int parameter, bool on) => SetNumber(parameter, on ? 1 : 0);

    public void SetFlag(string parameter, bool on) => SetFlag(StateHash.Of(parameter), on);

    public void Fire(int trigger) => _triggers.Add(trigger);

    public void Fire(string trigger) => Fire(StateHash.Of(trigger));

    public void ClearTrigger(int trigger) => _triggers.Remove(trigger);

    /// <summary>Describes what is wrong with the graph on this object. Works on templates too.</summary>
    public IEnumerable<string> FindProblems() =>
        Graph.FindBrokenLinks().Concat(Graph.Clips.SelectMany(clip => clip.FindUnboundTracks(Transform)));

    private protected override void Run(float seconds)
    {
        LayerPlayer[] layers = Layers;
        foreach (LayerPlayer layer in layers)
            layer.Advance(seconds);

        Channels.Begin();
        foreach (LayerPlayer layer in layers)
            layer.Mix();
        Channels.Commit();

        foreach (LayerPlayer layer in layers)
            layer.RaiseEvents();
    }

    private protected override void Rewind()
    {
        _triggers.Clear();
        foreach (LayerPlayer layer in _layers)
            layer.Rewind();
    }

    private void Request(int state, int layer, float fade, bool fadeIsFraction, float normalizedTime)
    {
        if (state == StateHash.None)
            return;
        if (LayerAt(Graph?.FindLayer(state, layer) ?? -1) is not { } player)
        {
            AnimationAudit.Report(Graph?.Name ?? SceneObject.Name, state);
            return;
        }
        player.Request(state, fade, fadeIsFraction, normalizedTime);
        NeedsPose = true;
    }

    private LayerPlayer? LayerAt(int layer) => layer >= 0 && layer < Layers.Length ? Layers[layer] : null;

    private LayerPlayer[] BuildLayers()
    {
        _layersGraph = Graph;
        return _layers = [
            .. (Graph?.Layers ?? []).Select((layer, index) => new LayerPlayer(this, Channels, layer, index)),
        ];
    }
}
