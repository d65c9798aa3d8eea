using static Vantor.Velmora.CardRarityData;

namespace Vantor.Velmora;

/// <summary>Draws and credits the player's packages one at a time. Nothing is saved until a draw is collected.</summary>
/// <param name="context">The game.</param>
/// <param name="cardSet">The cards that can be drawn.</param>
/// <param name="packageSet">The kinds of package.</param>
/// <param name="owner">Heads the warnings about packages that cannot be filled as designed.</param>
public sealed class CardPackageOpener(BaseGameContext context, ItemSet cardSet, ItemSet packageSet, string owner)
{
    private const int None = -1;

    private readonly List<int> _chosenCardIndexes = [];
    private int _currentPackageIndex = None;

    /// <summary>The ids of the drawn cards, in slot order.</summary>
    public IReadOnlyList<int> ChosenCardIndexes => _chosenCardIndexes;

    public CardPackageDefinition.Data CurrentPackage =>
        packageSet.GetTypedContent<CardPackageDefinition.Data>(_currentPackageIndex)!;

    /// <summary>Picks the owned package with the lowest key; false when there is none.</summary>
    public bool SetCurrentCardPackage()
    {
        _currentPackageIndex = packageSet.Ids.FirstOrDefault(id => context.Owns(new(packageSet, id)), None);
        return _currentPackageIndex != None;
    }

    /// <summary>Fills <see cref="ChosenCardIndexes"/> from the current package.</summary>
    public void Draw()
    {
        var package = CurrentPackage;
        int cardCount = Rng.Range(package.minMaxCardCount.x, package.minMaxCardCount.y + 1);
        List<CardRarity> rarities = [];
        for (int slot = 0; slot < cardCount; slot++)
        {
            if (SelectCardRarity(package.cardPackageRarityDatas) is { } rarity)
                rarities.Add(rarity);
        }

        _chosenCardIndexes.Clear();
        ChooseCardsFromIndexes(rarities, SelectCardIndexes(rarities));
    }

    /// <summary>Credits the drawn cards, extra copies as stars, and uses the package up.</summary>
    public void CollectRewards()
    {
        foreach (int id in _chosenCardIndexes)
            IncreaseCard(id, CardItemDefinition.Of(cardSet.items[id]).GetCardStarCount());
        _chosenCardIndexes.Clear();
        if (context.Owns(new(packageSet, _currentPackageIndex)))
            Quantities(packageSet)[_currentPackageIndex]--;
        context.RequestSave();
    }

    private static CardRarity? SelectCardRarity(List<CardPackageDefinition.CardPackageRarityData> table)
    {
        int roll = Rng.Range(0, table.Sum(entry => entry.weight));
        foreach (var entry in table)
        {
            roll -= entry.weight;
            if (roll < 0)
                return entry.cardRarityData.rarity;
        }

        return null;
    }

    private static T AnyOf<T>(IEnumerable<T> choices) => choices.ElementAt(Rng.Range(0, choices.Count()));

    /// <summary>The cards of the drawn rarities that the player's world allows.</summary>
    private ILookup<CardRarity, int> SelectCardIndexes(List<CardRarity> rarities)
    {
        int world = PlayerModel.Get(context).WorldIndex;
        return cardSet
            .Ids.Select(id => (Id: id, Data: CardItemDefinition.Of(cardSet.items[id])))
            .Where(card => card.Data.minimumWorldIndex <= world && rarities.Contains(card.Data.rarityData.rarity))
            .ToLookup(card => card.Data.rarityData.rarity, card => card.Id);
    }

    private void ChooseCardsFromIndexes(List<CardRarity> rarities, ILookup<CardRarity, int> pool)
    {
        if (pool.Count == 0)
        {
            Log.Warning($"{owner}: there is no valid card !");
            return;
        }

        foreach (var rarity in rarities)
        {
            bool available = pool.Contains(rarity);
            if (!available)
                Log.Warning($"{owner}: {rarity} : there is no card ! Chose a random rarity.");
            _chosenCardIndexes.Add(AnyOf(available ? pool[rarity] : AnyOf(pool)));
        }
    }

    private void IncreaseCard(int index, int starCount)
    {
        var cards = Quantities(cardSet);
        int extraCopies = cards[index];
        cards[index] = 1;
        IncreaseStarBankCurrency(starCount * extraCopies);
    }

    private void IncreaseStarBankCurrency(int amount)
    {
        var items = ItemConfiguration.GetConfigurationFromContext(context);
        Quantities(items.currencySet).Add(items.starBankCurrencyId, amount);
    }

    private BaseGameProgress.QuantityItemSetData Quantities(ItemSet set) =>
        context.BaseGameProgressValue.GetQuantityItemSet(set);
}
