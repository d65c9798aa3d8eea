using System.Globalization;

namespace Vantor.Velmora.Content;

/// <summary>Short ways to write a perk. For any other kind, <c>PerkKinds.CritChance.Of(5)</c>.</summary>
public static class Perks
{
    public static Perk Gold(float amount) => PerkKinds.Gold.Of(amount);

    public static Perk Gems(float amount) => PerkKinds.Gems.Of(amount);

    public static Perk Keys(float amount) => PerkKinds.Keys.Of(amount);

    public static Perk Tokens(float amount) => PerkKinds.Tokens.Of(amount);

    public static Perk Xp(float amount) => PerkKinds.Xp.Of(amount);

    public static Perk PlinkoBalls(float amount) => PerkKinds.PlinkoBalls.Of(amount);

    public static Perk BonusHearts(float amount) => PerkKinds.BonusHearts.Of(amount);

    /// <summary>Heals a share of the maximum health, or hurts by one when negative.</summary>
    public static Perk HealthPercent(float percent) => PerkKinds.HealthPercent.Of(percent);

    /// <summary>Reads a kind and its value, as a table cell has them: "Gold 100", "AttackPercent -5", or "Chest2" for one.</summary>
    public static Perk Parse(string text)
    {
        var (kind, amount) = SplitAmount(text);
        return PerkKinds.Named(kind).Of(float.Parse(amount, CultureInfo.InvariantCulture));
    }

    /// <summary>Reads an item and its count: "Gems 20".</summary>
    public static ShopContent ParseContent(string text)
    {
        var (key, count) = SplitAmount(text);
        return new ShopContent(ItemSets.Find(key), int.Parse(count, CultureInfo.InvariantCulture));
    }

    private static (string Name, string Amount) SplitAmount(string text) =>
        text.Split(' ', 2, StringSplitOptions.TrimEntries) is [var name, var amount] ? (name, amount) : (text, "1");
}
