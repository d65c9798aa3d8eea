namespace Vantor;

/// <summary>What each item of a set costs, level by level, in the currencies of another.</summary>
public class CostData : DataAsset
{
    public const string CostsFieldName = nameof(costs);

    public ItemSet items = null!;
    public ItemSet currencies = null!;

    /// <summary>Indexed by item id.</summary>
    public CostEntry[] costs = [];

    public ItemClusterSeries GetCosts(int itemId) => new() { set = currencies, entries = costs[itemId].entries };

    [Serializable]
    public struct CostEntry
    {
        public ItemClusterSeries.Entry[] entries;
    }
}
