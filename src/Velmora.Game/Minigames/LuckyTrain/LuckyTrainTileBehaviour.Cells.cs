/*
 * Fills the ring, draws the cells that win and refills them afterwards. SetupRewards picks a
 * configuration and must run first, since the draw works on its Rewards; GetWeightedRewardIndices
 * hands the winners to rewardReplacer, from which a later step takes them for Restock. TestSession
 * goes through the same steps without a menu, to count rare rewards.
 */
namespace Vantor.Velmora;

public sealed partial class LuckyTrainTileBehaviour
{
    public const int CellCount = 16;

    private const int MaxDraws = 99;

    /// <summary>
    /// Fixed positions go first, then the other static rewards, then weighted draws: 16 cells with
    /// 2 fixed and 3 loose rewards leave 11 to draw.
    /// </summary>
    public static Reward[] BuildRewardArray(
        int cellCount,
        StaticReward[] staticRewards,
        WeightedReward<Reward>[] weightedRewards,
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
            loose.Randomize();
        if (loose.Count > free.Count)
            Log.Warning("No free index left for static reward.");
        // Zip ends with the shorter list, so static rewards beyond the free cells are dropped.
        foreach (var (cell, entry) in free.Zip(loose))
            cells[cell] = entry.reward;
        free.RemoveRange(0, Math.Min(loose.Count, free.Count));

        if (randomizePositions)
            free.Randomize();
        foreach (int cell in free)
            cells[cell] = weightedRewards.Draw(entry => entry.weight).reward;
        return cells;
    }

    public int[] GetWeightedRewardIndices(int selectionCount) =>
        GetWeightedRewardIndices(selectionCount, overrideGoldenHeart: false, isGoldenHeart: false);

    public int[] GetWeightedRewardIndices(int selectionCount, bool overrideGoldenHeart, bool isGoldenHeart)
    {
        // The test passes its own golden heart setting; the short overload leaves it to the
        // tile's.
        bool favoured = overrideGoldenHeart ? isGoldenHeart : IsGoldenHeart;
        List<int> won = [];
        // A cell that has won weighs 0 from then on, so a run's winners are distinct cells.
        while (won.Count < Math.Min(selectionCount, MaxDraws))
            won.Add(
                Rewards
                    .Index()
                    .DrawIndex(cell =>
                        won.Contains(cell.Index) ? 0 : WeightOf(cell.Item.selectionWeight, cell.Item.isGacha, favoured)
                    )
            );
        rewardReplacer.AddReplaceIndices(won);
        return [.. won];
    }

    public void ReplaceReward(int index, Reward newReward) => Rewards[index] = newReward;

    protected override int TestSession()
    {
        SetupRewards(useContext: false);
        int won = 0;
        for (int run = 0; run < spinsPerSession; run++)
        {
            int[] cells = GetWeightedRewardIndices(GetSelectionCount(), overrideGoldenHeart: true, isGoldenHeart);
            totalCount += cells.Length;
            won += cells.Count(cell => Rewards[cell].isGacha);
            rewardReplacer.GetReplaceIndices().ForEach(Restock);
            // The total runs on through the session: runs with 1, 0 and 2 rare rewards raise
            // entries 1, 1 and 3.
            sessionGachaCounts[won]++;
        }
        return won;
    }

    private void SetupRewards(bool useContext)
    {
        // Weight 0 shuts out a ring whose conditions fail; without context the conditions are
        // ignored.
        _configuration = configurations.Draw(ring =>
            !useContext || ring.conditions.AreMet(Board.Context) ? ring.weight : 0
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
        // Must come first, because it decides what ReplacerReward holds.
        rewardReplacer.SelectReplacerReward();
        ReplaceReward(cell, rewardReplacer.ReplacerReward);
    }
}
