/*
 * Connects the shop to the game. Register sets the subscription's configuration, adds the store
 * catalog and purchase manager, gives each world its offer, and points the menu references at
 * their screens. The catalog is filled by a callback that joins the rows of StoreProducts.csv to
 * the offers: a row's key equals the cost of the offer paid for through the store.
 */
using Vantor.IAP;

namespace Vantor.Velmora.Content;

/// <summary>The shop page, the offer popups and their bubbles, and the store's catalog.</summary>
internal sealed class ShopFeature : Feature
{
    public override void Register(GameContent game)
    {
        // Both configurations take their data from this one offer, so the subscription's product
        // ID cannot drift from the cost that the offer carries.
        var vip = Offers.Named<SubscriptionOffer>("vip");
        game.GetConfiguration<ItemConfiguration>().vipSubscriptionOffer = vip;
        game.AddConfiguration(new SubscriptionConfiguration { productID = vip.contentCost.cost });
        Assets.AddBuiltIn(nameof(StoreCatalog), AssetLink.Of<StoreCatalog>(nameof(StoreCatalog), FillCatalog));
        game.Context.Add(context => context.SceneObject.Add(StoreManager()));
        game.EachWorld.Add(each => each.World.worldCompleteByAdOffer = Offers.WorldComplete(each.Plan.Index));
        game.MainScreen.Add(ShopEntrances.AddTo);
        RegisterMenus(game.Menus);
    }

    private static void RegisterMenus(MenuConfiguration menus)
    {
        menus.shopMenuReference.menuRes = ShopScreen.Shop;
        menus.noAdsPopupMenuReference.menuRes = OfferPopups.NoAds;
        menus.starterPackPopupMenuReference.menuRes = OfferPopups.StarterPack;
        menus.vipPopupMenuReference.menuRes = VipScreen.Vip;
        menus.outOfGemPopupReference.menuRes = CurrencyPopups.Gems;
        menus.outOfGoldPopupReference.menuRes = CurrencyPopups.Gold;
        menus.outOfKeyPopupReference.menuRes = CurrencyPopups.Keys;
        menus.outOfTokenPopupReference.menuRes = CurrencyPopups.Tokens;
        menus.outOfRevivePopupReference.menuRes = CurrencyPopups.Hearts;
    }

    /// <summary>
    /// Picks the offers by payment module alone; those paid for in any other way are left out.
    /// </summary>
    private static InAppPurchaseManager StoreManager() =>
        new()
        {
            purchaseModule = Payments.Purchases,
            nonConsumableOffers = [.. Offers.All.Where(offer => offer.contentCost.paymentModule == Payments.Store)],
        };

    /// <summary>
    /// Keys must be unique, as ToDictionary throws on a repeated one.
    /// </summary>
    private static void FillCatalog(StoreCatalog catalog) =>
        catalog.Products.SetAll(
            Table.Read<ProductRow>("StoreProducts.csv").ToDictionary(row => row.key, row => row.ToDefinition())
        );

    /// <summary>
    /// The id serves both platforms and the attribution token: "abc" gives "bought_abc".
    /// </summary>
    private sealed record ProductRow(int key, string id, ProductType type, float price)
    {
        public StoreProductDefinition ToDefinition() =>
            new()
            {
                productTitle = Title(),
                iOSProductID = id,
                androidProductID = id,
                productType = type,
                iosPrice = price,
                androidPrice = price,
                attributionToken = $"bought_{id}",
            };

        /// <summary>
        /// The name comes from the first store offer whose cost is this key. A row that no offer
        /// uses makes First throw, which stops the filling of the catalog, so add the offer
        /// together with its row.
        /// </summary>
        private string Title() =>
            Offers
                .All.First(offer => offer.contentCost.paymentModule == Payments.Store && offer.contentCost.cost == key)
                .displayName;
    }
}
