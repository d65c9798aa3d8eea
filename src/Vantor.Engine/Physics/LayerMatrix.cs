namespace Vantor.Engine;

/// <summary>Which layers meet. At the start of a run all of them do.</summary>
public sealed class LayerMatrix
{
    private const int LayerCount = 32;

    private readonly int[] _ignored = new int[LayerCount];

    /// <summary>Grows with every change, so that what was paired by layer is paired again.</summary>
    internal int Version { get; private set; }

    public void SetMeeting(int layer, int otherLayer, bool meet)
    {
        if (Meet(layer, otherLayer) != meet)
            Version++;
        _ignored[layer] = meet ? _ignored[layer] & ~(1 << otherLayer) : _ignored[layer] | (1 << otherLayer);
        _ignored[otherLayer] = meet ? _ignored[otherLayer] & ~(1 << layer) : _ignored[otherLayer] | (1 << layer);
    }

    public bool Meet(int layer, int otherLayer) => (_ignored[layer] & (1 << otherLayer)) == 0;

    internal int IgnoredBy(int layer) => _ignored[layer];
}
