namespace Vantor.Velmora;

public sealed partial class LuckyTrainTileBehaviour
{
    public const int CellCount = 16;

    private const int MaxDraws = 99;

    public static Reward[] BuildRewardArray(
        int cellCount,
        StaticReward[] staticRewards,
        WeightedReward[] weightedRewards,
        bool randomizePositions
    )
    {
        var cells = new Reward[cellCount];
        List<int> free = [.. Enumerable.Range(0, cellCount)];
        foreach (var (reward, _, position) in staticRewards.Where(entry => entry.overridePosition))
        {
            if (position < 0 || position >= cellCount)
            {
                Log.Error($"Invalid overridePosition index: {position}");
                continue;
            }
            cells[position] = reward;
            free.Remove(position);
        }

        List<StaticReward> loose = [.. staticRewards.Where(entry => !entry.overridePosition)];
        if (randomizePositions)
            Shuffle(loose);
        if (loose.Count > free.Count)
            Log.Warning("No free index left for static reward.");
        foreach (var (cell, entry) in free.Zip(loose))
            cells[cell] = entry.reward;
        free.RemoveRange(0, Math.Min(loose.Count, free.Count));

        if (randomizePositions)
            Shuffle(free);
        foreach (int cell in free)
            cells[cell] = weightedRewards.Draw(entry => entry.weight).reward;
        return cells;
    }

    public int[] GetWeightedRewardIndices(int selectionCount) =>
        GetWeightedRewardIndices(selectionCount, overrideGoldenHeart: false, isGoldenHeart: false);

    public int[] GetWeightedRewardIndices(int selectionCount, bool overrideGoldenHeart, bool isGoldenHeart)
    {
        bool favoured = overrideGoldenHeart ? isGoldenHeart : IsGoldenHeart;
        List<int> won = [];
        while (won.Count < Math.Min(selectionCount, MaxDraws))
            won.Add(Rewards.Index().DrawIndex(cell => won.Contains(cell.Index) ? 0 : WeightOf(cell.Item)));
        rewardReplacer.AddReplaceIndices(won);
        return [.. won];

        float WeightOf(Reward reward) =>
            reward.selectionWeight * (favoured && reward.isGacha ? goldenHeartGachaWeightMultiplier : 1);
    }

    public void ReplaceReward(int index, Reward newReward) => Rewards[index] = newReward;

    private void SetupRewards(bool useContext)
    {
        _configuration = configurations.Draw(ring =>
            !useContext || ring.conditions.AreMet(_gc.Context) ? ring.weight : 0
        );
        Rewards = BuildRewardArray(
            CellCount,
            _configuration.staticRewards,
            _configuration.dynamicRewards,
            randomizePositions: true
        );
    }

    private void Restock(int cell)
    {
        rewardReplacer.SelectReplacerReward();
        ReplaceReward(cell, rewardReplacer.ReplacerReward);
    }

    private static void Shuffle<T>(List<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int other = Rng.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}
