namespace Vantor.Velmora;

/// <summary>The mappings from a spreadsheet's keys to the game's own types.</summary>
public sealed class SheetDataHelper : Component
{
    public sealed class PerkMapping : SheetData.PairMapping<Perk>;

    public sealed class ConditionMapping : SheetData.PairMapping<Condition>;

    public sealed class ShopContentMapping : SheetData.PairMapping<ShopContent>;
}
