using System.Diagnostics.CodeAnalysis;

namespace Vantor.Velmora;

/// <summary>One visit to the mini market: its six offers, their re-rolls and what was bought. Nothing of it is saved.</summary>
public sealed class MiniMarketManager
{
    public const string ExtraKey = "MiniMarketManager";

    private const string Source = "miniMarket";
    private const int OffersPerPool = 3;

    /// <summary>Every purchase of this visit, in order.</summary>
    public readonly List<PerkWithSeed> purchasedPerks = [];

    private readonly GameComponent.Data _gameComponent;
    private readonly PlayerModel _playerModel;

    private MiniMarketManager(GameComponent.Data gameComponent) =>
        (_gameComponent, _playerModel) = (gameComponent, gameComponent.PlayerModel);

    /// <summary>A visit began, or its offers were re-rolled.</summary>
    public event Action? OnSpinChangeAction;

    public MiniMarketOfferContent[] CurrentCommonOffers { get; private set; } = [];
    public MiniMarketOfferContent[] CurrentSpecialOffers { get; private set; } = [];

    /// <summary>The re-rolls started in this visit, paid for or not.</summary>
    public int SpinIndex { get; private set; }
    public int SpinLimit => Config.spinCosts.Length;
    public bool CanSpin => SpinIndex < SpinLimit;

    /// <summary>-1 when no re-roll is left.</summary>
    public int SpinOfferCost => CanSpin ? Config.spinCosts[SpinIndex] : -1;
    public bool HasEnoughForSpin => _playerModel.Gem >= SpinOfferCost;
    public int MiniMarketCoin => _playerModel.MiniMarketCoin;
    public float Discount => _playerModel.EventCardData.MiniMarketPriceDiscount;
    public bool HasDiscount => Discount > 0;

    private VelmoraGameContext Context => _gameComponent.Context;
    private MiniMarketConfiguration Config => _gameComponent.GameConfig.miniMarketConfig;
    private IEnumerable<MiniMarketOfferContent> CurrentOffers => CurrentCommonOffers.Concat(CurrentSpecialOffers);

    public static MiniMarketManager Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static c => new MiniMarketManager(GameComponent.Get(c)));

    /// <param name="simulating">Whether a simulated player visits.</param>
    /// <param name="monetOfferIndex">The re-rolls that such a player pays for; the offers stay as they are.</param>
    public void StartMiniMarket(bool simulating, int monetOfferIndex)
    {
        SpinIndex = 0;
        purchasedPerks.Clear();
        DrawOffers();
        while (simulating && SpinIndex < monetOfferIndex && CanSpin)
            DecreaseContent(Config.GetSpinCost(SpinIndex++));
        UpdateSpinButton();
    }

    /// <summary>Re-rolls all offers. A re-roll whose payment fails still counts as used.</summary>
    public void SpinOffers(Action? onSuccess)
    {
        if (!CanSpin)
            return;
        var price = Config.GetSpinCost(SpinIndex++);
        if (price.cost < 1)
            OnPaid(true);
        else
            price.Spend(Context, OnPaid, Source, "");

        void OnPaid(bool paid)
        {
            if (!paid)
                return;
            DrawOffers();
            UpdateSpinButton();
            onSuccess?.Invoke();
        }
    }

    public void BuyCommonOffer(int index, Transform? offerTr) =>
        BuyOffer(CurrentCommonOffers[index], offerTr, applyPerk: true);

    public void BuySpecialOffer(int index, Transform? offerTr, bool applyPerk) =>
        BuyOffer(CurrentSpecialOffers[index], offerTr, applyPerk);

    public void BuyOffer(MiniMarketOfferContent offer, Transform? offerTr, bool applyPerk)
    {
        if (offer.FinalCost.cost > MiniMarketCoin)
        {
            Log.Error("Insufficient coins to buy the offer. This should not happen.");
            return;
        }

        int seed = offer.GetSeed();
        purchasedPerks.Add(new PerkWithSeed(offer.perk, seed, offer.animation));
        offer.buyCount++;
        _playerModel.MiniMarketCoin -= offer.FinalCost.cost;
        Context.EventBusManager.Invoke(new MiniMarketItemBoughtEvent(offer.configurationOfferIndex));
        if (!applyPerk || IsHeldBack(offer.perk))
            return;

        if (offerTr is not null)
            offer.perk.PlayParticleEffect(_gameComponent.Player, offerTr.Position, seed);
        offer.perk.ApplyPerk(_gameComponent.Player, sourceLevel: true, Source, "", overrideSeed: seed);
    }

    /// <summary>Gems are granted only when the plinko game ends, so they cannot pay for its balls and re-rolls.</summary>
    public bool IsHeldBack(Perk perk) =>
        perk.perkDefinition is ItemPerkDefinition item
        && item.itemPath
            == new ItemSet.ItemPath(_gameComponent.ItemConfig.currencySet, _gameComponent.ItemConfig.gemCurrencyId);

    public bool TryBuyRandomOffer([NotNullWhen(true)] out MiniMarketOfferContent? offer)
    {
        var affordable = CurrentOffers.Where(candidate => candidate.CanBeBoughtWith(MiniMarketCoin)).ToList();
        offer = affordable.Count > 0 ? affordable.GetRandom() : null;
        if (offer is not null)
            BuyOffer(offer, null, applyPerk: true);
        return offer is not null;
    }

    /// <summary>Spends a price, unless it is free.</summary>
    public void DecreaseContent(ContentCost content)
    {
        if (content.cost > 0)
            content.Spend(Context, null, Source, "");
    }

    public void UpdateSpinButton() => OnSpinChangeAction?.Invoke();

    private void DrawOffers()
    {
        bool hasSkill = SpinIndex % 2 == 0 && _playerModel.WorldIndex >= Config.miniMarketMinimumWorldIndexForSkill;
        CurrentCommonOffers = Config.GetRandomCommonOffers(Context, OffersPerPool);
        CurrentSpecialOffers = Config.GetRandomSpecialOffers(Context, OffersPerPool, hasSkill);
        foreach (var (index, offer) in CurrentOffers.Index())
        {
            offer.offerIndex = index;
            offer.SetSeed(Rng.Range(0, int.MaxValue));
            offer.InitializeCost(Discount, Context);
        }
    }

    /// <summary>A purchase: what it gives, the seed it was shown with, and how the hero reacts.</summary>
    public readonly record struct PerkWithSeed(Perk perk, int seed, CharacterEncounterReactAnimation animation);
}
