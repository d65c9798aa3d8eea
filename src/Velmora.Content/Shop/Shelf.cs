namespace Vantor.Velmora.Content;

/// <summary>Where the shop lists an offer.</summary>
public enum Shelf
{
    None,
    Packs,
    Free,
    DailyGear,
    Chests,
    NoAds,
    Gems,
    Gold,
    Hearts,
    Supplies,
}
