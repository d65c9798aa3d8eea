namespace Vantor.Logic;

/// <summary>Offers formulas the quantities that the player holds of one set's items.</summary>
[Serializable]
public struct ItemQuantity : ILogicOptions
{
    public ItemSet? itemSet;

    public BaseGameContext? Context { get; set; }

    public readonly void GetOptions(List<LogicOption> options)
    {
        if (itemSet is not null)
            options.AddRange(itemSet.items.Select(entry => new LogicOption(entry.Key, entry.Value.name)));
    }

    public readonly float GetValue(int optionKey) =>
        Context is null || itemSet is null ? 0 : Context.BaseGameProgressValue.GetQuantityItemSet(itemSet)[optionKey];
}
