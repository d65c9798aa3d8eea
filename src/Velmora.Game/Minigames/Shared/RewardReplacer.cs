namespace Vantor.Velmora;

/// <summary>Remembers which places of a ring were won and draws their replacements. While disabled it does neither.</summary>
public sealed class RewardReplacer<TReward>
{
    public bool enabled;
    public WeightedReward<TReward>[] replacerRewards = [];

    private readonly List<int> _indicesToReplace = [];

    /// <summary>The last one drawn.</summary>
    public TReward? ReplacerReward { get; private set; }

    /// <summary>Draws a replacement, and forgets the places that were waiting.</summary>
    public void SelectReplacerReward()
    {
        if (!enabled)
            return;
        _indicesToReplace.Clear();
        ReplacerReward = replacerRewards.Draw(entry => entry.weight).reward;
    }

    public void AddReplaceIndex(int index) => AddReplaceIndices([index]);

    public void AddReplaceIndices(IEnumerable<int> indices)
    {
        if (enabled)
            _indicesToReplace.AddRange(indices);
    }

    /// <summary>Hands over the waiting places.</summary>
    public List<int> GetReplaceIndices()
    {
        List<int> waiting = [.. _indicesToReplace];
        _indicesToReplace.Clear();
        return waiting;
    }
}
