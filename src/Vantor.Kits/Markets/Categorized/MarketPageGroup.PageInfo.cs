namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

public partial class MarketPageGroup
{
    /// <summary>What fills one page of a category, and what unlocking its items costs.</summary>
    [Serializable]
    public struct PageInfo()
    {
        public string title = "";

        /// <summary>The rule set of the item group whose items fill the page.</summary>
        public int itemGroupSetIndex;

        /// <summary>Each locked tile unlocks after its own count of advertisements; only on pages that cost 0.</summary>
        public bool unlockMultipleRewardedMode;

        /// <summary>A cost of 0 makes the page's random unlock an advertisement.</summary>
        public UnlockCost unlockCost = new();

        /// <summary>The quantity that one unlock buys, for stackable sets.</summary>
        public int buyQuantity = 1;

        /// <summary>Advertisements that unlock one tile in multiple rewarded mode.</summary>
        public int partialUnlockAdCost = 3;
        public bool disableUnlockButton;

        // Remote keys; blank ones override nothing.
        public string remote_unlockMultipleRewardedMode = "";
        public string remote_unlockCost = "";
        public string remote_geometricCost = "";
        public string remote_costIncreaseForLevel = "";
        public string remote_buyQuantity = "";
        public string remote_partialUnlockAdCost = "";

        [Transient]
        private string? _lowerCaseTitle;

        public readonly bool UnlockWithAd => unlockCost.cost == 0;

        public string LowerCaseTitle
        {
            get
            {
                EnsureLowerCase();
                return _lowerCaseTitle!;
            }
        }

        public void EnsureLowerCase() => _lowerCaseTitle ??= title.ToLowerInvariant();

        /// <summary>The price of the next unlock once <paramref name="level"/> of the page's items are owned.</summary>
        public readonly int GetCost(int level)
        {
            var cost = unlockCost.cost + unlockCost.costIncreaseForLevel * level;
            if (unlockCost.geometricCostIncrease != 0)
                cost *= MathF.Pow(unlockCost.geometricCostIncrease, level);
            return MathX.RoundToInt(MathX.MinIgnoringNaN(cost, unlockCost.maxCost));
        }

        /// <summary>
        /// Why the page's price at <paramref name="level"/> is none a market can charge (of no number, or below zero),
        /// or null when it is one.
        /// </summary>
        public readonly string? PriceFault(int level)
        {
            foreach (
                var (name, value) in (ReadOnlySpan<(string, float)>)
                    [
                        (nameof(UnlockCost.cost), unlockCost.cost),
                        (nameof(UnlockCost.costIncreaseForLevel), unlockCost.costIncreaseForLevel),
                        (nameof(UnlockCost.geometricCostIncrease), unlockCost.geometricCostIncrease),
                    ]
            )
            {
                if (!float.IsFinite(value))
                    return $"unlockCost.{name} is {value}, which is no price";
            }
            var price = GetCost(level);
            return price < 0 ? $"unlockCost gives {price} at level {level}; a price below zero is refused" : null;
        }

        /// <summary>Overrides each field whose remote key is set with the remote value, the field's own as default.</summary>
        public void ReadRemote(CategorizedMarketMenu menu)
        {
            var remote = menu.GameContext.RemoteConfig;
            if (!string.IsNullOrWhiteSpace(remote_unlockMultipleRewardedMode))
                unlockMultipleRewardedMode = remote.GetBool(
                    remote_unlockMultipleRewardedMode,
                    unlockMultipleRewardedMode
                );
            if (!string.IsNullOrWhiteSpace(remote_unlockCost))
                unlockCost.cost = remote.GetFloat(remote_unlockCost, unlockCost.cost);
            if (!string.IsNullOrWhiteSpace(remote_geometricCost))
                unlockCost.geometricCostIncrease = remote.GetFloat(
                    remote_geometricCost,
                    unlockCost.geometricCostIncrease
                );
            if (!string.IsNullOrWhiteSpace(remote_costIncreaseForLevel))
                unlockCost.costIncreaseForLevel = remote.GetFloat(
                    remote_costIncreaseForLevel,
                    unlockCost.costIncreaseForLevel
                );
            if (!string.IsNullOrWhiteSpace(remote_buyQuantity))
                buyQuantity = remote.GetInt(remote_buyQuantity, buyQuantity);
            if (!string.IsNullOrWhiteSpace(remote_partialUnlockAdCost))
                partialUnlockAdCost = remote.GetInt(remote_partialUnlockAdCost, partialUnlockAdCost);
        }
    }

    /// <summary>A page's random-unlock price: a base, a step a level, a factor a level and a ceiling.</summary>
    [Serializable]
    public struct UnlockCost()
    {
        public float cost;
        public float geometricCostIncrease;
        public float costIncreaseForLevel;
        public float maxCost = float.PositiveInfinity;
    }

    /// <summary>Walks a category's tiles page by page, skipping pages without tiles.</summary>
    public struct ItemEnumerator(MarketPageGroup group)
    {
        private int _page = -1;
        private int _item = -1;
        private int _count;

        public readonly int CurrentPage => _page;

        public readonly UIItem CurrentUIItem => Page.items[_item];

        public readonly ItemSet.ItemPath Current => Page.GetItemPath(CurrentUIItem.tag);

        private readonly MarketPage Page => group.pageCollection.GetPage<MarketPage>(_page)!;

        public bool MoveNext()
        {
            _item++;
            while (_item >= _count)
            {
                if (++_page >= group.pageCollection.PageCount)
                    return false;
                _count = Page.items.Count;
                _item = 0;
            }
            return true;
        }
    }
}
