namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

public partial class MarketPage
{
    /// <summary>Picks the tile a random unlock falls back to: one of the cheapest in the catalogue, evenly.</summary>
    public sealed class RandomSelectorByCost
    {
        private readonly List<int> _cheapest = [];

        public int Select(MarketPage page, List<int> indexes)
        {
            _cheapest.Clear();
            var lowest = int.MaxValue;
            foreach (var index in indexes)
            {
                var cost = page.GetItemPath(index).Item.cost;
                if (cost < lowest)
                {
                    lowest = cost;
                    _cheapest.Clear();
                }
                if (cost == lowest)
                    _cheapest.Add(index);
            }
            return _cheapest[Rng.Range(0, _cheapest.Count)];
        }
    }
}
