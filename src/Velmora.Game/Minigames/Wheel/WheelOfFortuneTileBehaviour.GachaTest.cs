namespace Vantor.Velmora;

// The designers' tool for measuring how often golden slices are won.
public sealed partial class WheelOfFortuneTileBehaviour
{
    public int sessionCount;
    public int spinsPerSession;
    public bool isGoldenHeart;
    public int gachaCount;
    public int totalCount;

    /// <summary>Entry n is the number of sessions that won n golden slices.</summary>
    public int[] sessionGachaCounts = [];

    public float GachaPerSession => (float)gachaCount / sessionCount;

    public string GachaCountPerSession => FormattableString.Invariant($"{GachaPerSession:F2}");

    public void TestGachaCount()
    {
        (gachaCount, totalCount) = (0, 0);
        sessionGachaCounts = new int[spinsPerSession + 1];
        for (int session = 0; session < sessionCount; session++)
        {
            SetupRewards();
            int wins = 0;
            for (int spin = 0; spin < spinsPerSession; spin++)
            {
                if (_rewards[GetWeightedRewardIndex(overrideGoldenHeart: true, isGoldenHeart)].isGacha)
                    wins++;
                ReplaceWonSlices();
            }
            gachaCount += wins;
            totalCount += spinsPerSession;
            sessionGachaCounts[wins]++;
        }
    }
}
