namespace Vantor.IAP;

/// <summary>The kinds of product that a store sells.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
