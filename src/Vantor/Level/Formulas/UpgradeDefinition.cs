/*
 * Packs a set's index and an item's id into one integer, so that a formula can name an upgrade
 * item by a single number, and turns that number back into the quantity held.
 */
namespace Vantor;

/// <summary>Offers formulas the quantities that the player holds of an upgrade manager's items.</summary>
public struct UpgradeDefinition : ILogicOptions
{
    public UpgradeManager? UpgradeManager { get; set; }

    public BaseGameContext? Context { get; set; }

    /// <summary>
    /// Set 2 and item 3 give 2 + 196608 = 196610, which FromKey splits into (2, 3). The index must
    /// stay within 0 to 65535.
    /// </summary>
    public static int ToKey(int itemSetId, int itemId) => itemSetId + (itemId << 16);

    public static (int setIndex, int itemId) FromKey(int key) => (key & 0xFFFF, key >>> 16);

    public readonly void GetOptions(List<LogicOption> options)
    {
        foreach (var (setIndex, set) in (UpgradeManager?.sets ?? []).Index())
        {
            foreach (var (id, item) in set.items)
                options.Add(new LogicOption(ToKey(setIndex, id), $"{set.Name}_{item.name}"));
        }
    }

    public readonly float GetValue(int optionKey)
    {
        if (UpgradeManager is null || Context is null)
            return 0;
        var (setIndex, itemId) = FromKey(optionKey);
        return Context.BaseGameProgressValue.GetQuantityItemSet(UpgradeManager.sets[setIndex])[itemId];
    }
}
