namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>What an offer costs and gives at this moment. The list is the caller's to keep.</summary>
public readonly record struct ContentCostAndShopContents(ContentCost contentCost, List<ShopContent> shopContents);
