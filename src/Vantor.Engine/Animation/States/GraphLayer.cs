namespace Vantor.Engine;

/// <summary>States of which one plays at a time, laid over the layers before it.</summary>
internal sealed class GraphLayer(float weight, bool additive)
{
    public float Weight => weight;
    public bool Additive => additive;
    public Dictionary<int, GraphState> States { get; } = [];
    public List<GraphTransition> Transitions { get; } = [];
    public int StartState { get; set; }
}
