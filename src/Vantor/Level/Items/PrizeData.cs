namespace Vantor;

/// <summary>A level reward whose size grows with a rank.</summary>
[Serializable]
public class PrizeData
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

    public string GetDisplayString(int rank) =>
        labelIsFormat ? string.Format(label, CalculateValue(rank)) : label + CalculateValue(rank);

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
