namespace Vantor;

/// <summary>A level reward whose size grows with a rank.</summary>
[Serializable]
public class PrizeData : ICheckedData
{
    public Type giftType;
    public ItemSet? set;
    public int itemId;
    public float value;
    public float valueRankMultiplayer;
    public string label = "";
    public bool labelIsFormat;

    public enum Type
    {
        Score,
        ItemWithQuantity,
        SingleItem,
        ScoreMultiplayer,
    }

    public ItemSet.Item Item => set!.items[itemId];

    public Sprite? Icon =>
        giftType != Type.Score && set is not null && set.items.TryGetElement(itemId, out var item) ? item.sprite : null;

    public float CalculateValue(int rank) => value + valueRankMultiplayer * rank;

    // A score or a count below none would take from the player what the prize is to give; one of no number gives
    // nothing that can be told.
    private bool Gives(float amount) =>
        giftType == Type.ScoreMultiplayer ? float.IsFinite(amount) : float.IsFinite(amount) && amount >= 0;

    private string Takes => giftType == Type.ScoreMultiplayer ? "a finite number" : "a finite amount of 0 or more";

    /// <summary>What a prize of a kind no play can pay has wrong, as its level or table is read.</summary>
    public string? FindFault() =>
        !Gives(value) ? $"value is {value}, where a prize of kind {giftType} takes {Takes}"
        : !float.IsFinite(valueRankMultiplayer) ? $"valueRankMultiplayer is {valueRankMultiplayer}, which is no number"
        : FindItemFault() ?? FindLabelFault();

    // An item prize gives an item of its set, of the kind the set holds: a count of a stackable one, one of a set of
    // one of each.
    private string? FindItemFault() =>
        giftType is not (Type.ItemWithQuantity or Type.SingleItem) ? null
        : set is null ? $"set is unset, so a prize of kind {giftType} gives an item of nothing"
        : giftType == Type.ItemWithQuantity && !set.stackable
            ? $"a prize of kind ItemWithQuantity gives a count of {set.Name}, a set of one of each; SingleItem gives "
                + "one of those"
        : giftType == Type.SingleItem && set.stackable
            ? $"a prize of kind SingleItem gives one of {set.Name}, a stackable set; ItemWithQuantity gives a count"
        : !set.items.TryGetElement(itemId, out _) ? $"itemId is {itemId}, which {set.Name} has no item of"
        : null;

    private string? FindLabelFault()
    {
        if (!labelIsFormat)
            return null;
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, label, 0f);
            return null;
        }
        catch (FormatException refused)
        {
            return $"label \"{label}\" is no format of the one value it shows: {refused.Message}";
        }
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<PrizeData, object> Named = new();

    /// <summary>
    /// The label with the prize's worth: filled in when it is a format, and shown beside it when it is none it can be.
    /// </summary>
    public string GetDisplayString(int rank) =>
        labelIsFormat && FindLabelFault() is null
            ? string.Format(label, CalculateValue(rank))
            : label + CalculateValue(rank);

    public void ApplyTo(Label? text, int rank) => text?.Text = GetDisplayString(rank);

    public void ApplyToData(
        AGameContext context,
        AGameProgress progress,
        float currentScore,
        int rank,
        bool equipIfPossible,
        string moneyEvent
    )
    {
        if (!Gives(CalculateValue(rank)))
        {
            if (Named.TryAdd(this, this))
                Log.Error(
                    $"A prize of kind {giftType}{(set is null ? "" : $" of {set.Name}'s item {itemId}")} is worth "
                        + $"{CalculateValue(rank)} at rank {rank}, where it takes {Takes}; nothing is given or taken."
                );
            return;
        }
        if (FindItemFault() is { } fault)
        {
            if (Named.TryAdd(this, this))
                Log.Error($"A prize gives nothing: {fault}.");
            return;
        }
        switch (giftType)
        {
            case Type.Score:
                progress.ChangeTotalScore(context, CalculateValue(rank), moneyEvent);
                break;
            case Type.ScoreMultiplayer:
                progress.ChangeTotalScore(context, (CalculateValue(rank) - 1) * currentScore, moneyEvent);
                break;
            case Type.ItemWithQuantity:
                progress.GetQuantityItemSet(set!).AddItem(itemId, (int)CalculateValue(rank));
                break;
            default:
                var owned = progress.GetItemSet(set!);
                owned.AddItem(itemId);
                if (equipIfPossible)
                    owned.EquippedItem = itemId;
                break;
        }
    }
}
