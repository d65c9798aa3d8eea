namespace Vantor.Velmora;

// A designer's tool: how often do visits pay the rare rewards?
public sealed partial class LuckyTrainTileBehaviour
{
    public int sessionCount;
    public int spinsPerSession;
    public bool isGoldenHeart;
    public int gachaCount;
    public int totalCount;

    /// <summary>For each number of rare rewards, the runs after which a visit had won that many.</summary>
    public int[] sessionGachaCounts = [];

    public float GachaPerSession => (float)gachaCount / sessionCount;

    public string GachaCountPerSession => $"{GachaPerSession:F2}";

    public void TestGachaCount()
    {
        gachaCount = totalCount = 0;
        sessionGachaCounts = new int[spinsPerSession * configurations.Max(ring => ring.selectionCount) + 1];
        for (int session = 0; session < sessionCount; session++)
            TestSession();
    }

    private void TestSession()
    {
        SetupRewards(useContext: false);
        int won = 0;
        for (int run = 0; run < spinsPerSession; run++)
        {
            int[] cells = GetWeightedRewardIndices(GetSelectionCount(), overrideGoldenHeart: true, isGoldenHeart);
            totalCount += cells.Length;
            won += cells.Count(cell => Rewards[cell].isGacha);
            rewardReplacer.GetReplaceIndices().ForEach(Restock);
            sessionGachaCounts[won]++;
        }
        gachaCount += won;
    }
}
