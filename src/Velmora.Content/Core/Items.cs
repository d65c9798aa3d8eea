using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>The currencies and other fixed items. A table cell names one as it is named here.</summary>
public static class Items
{
    public static ItemSet.ItemPath Gold => Path();
    public static ItemSet.ItemPath Gems => Path();
    public static ItemSet.ItemPath Keys => Path();
    public static ItemSet.ItemPath Tokens => Path();
    public static ItemSet.ItemPath Xp => Path();
    public static ItemSet.ItemPath DoubleDice => Path();
    public static ItemSet.ItemPath MarketCoins => Path();
    public static ItemSet.ItemPath DrawTickets => Path();
    public static ItemSet.ItemPath PlinkoBalls => Path();
    public static ItemSet.ItemPath PetBalls => Path();
    public static ItemSet.ItemPath PetTickets => Path();
    public static ItemSet.ItemPath Stars => Path();

    /// <summary>Hearts that refill. Those above the maximum are lost, so rewards give <see cref="BonusHearts"/>.</summary>
    public static ItemSet.ItemPath Hearts => Path();
    public static ItemSet.ItemPath BonusHearts => Path();
    public static ItemSet.ItemPath HeartSlots => Path();

    /// <summary>Pictures the subscription's higher maximum; its quantity means nothing.</summary>
    public static ItemSet.ItemPath MaxHearts => Path();

    public static ItemSet.ItemPath MaxHealthUp => Path();
    public static ItemSet.ItemPath AttackUp => Path();
    public static ItemSet.ItemPath DefenceUp => Path();
    public static ItemSet.ItemPath RandomGear => Path();
    public static ItemSet.ItemPath RandomPet => Path();
    public static ItemSet.ItemPath NoAds => Path();

    /// <summary>The chest of a rank from 1 to 5.</summary>
    public static ItemSet.ItemPath Chest(int rank) => Path($"Chest{rank}");

    /// <summary>The card package of a rank from 1 to 5.</summary>
    public static ItemSet.ItemPath Package(int rank) => Path($"Package{rank}");

    private static ItemSet.ItemPath Path([CallerMemberName] string key = "") => ItemSets.Find(key);
}
