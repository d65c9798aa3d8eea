namespace Vantor.Velmora;

/// <summary>A ring of rewards, of which the rare ones are likelier for a player with the golden heart.</summary>
/// <remarks>It comes with a designer's tool that measures how often visits win those.</remarks>
public abstract class GachaTileBehaviour<TMenu> : PaidPlayTileBehaviour<TMenu>
    where TMenu : PaidPlayMenu
{
    public float statDurationBeforeChestMenu = 1.5f;
    public float goldenHeartGachaWeightMultiplier;

    // What the tool is asked.
    public int sessionCount;
    public int spinsPerSession;
    public bool isGoldenHeart;

    // What it finds. The table is indexed by the number of rare rewards won.
    public int gachaCount;
    public int totalCount;
    public int[] sessionGachaCounts = [];

    public bool IsGoldenHeart => Board.PlayerModel.IsGoldenHeart;

    public float GachaPerSession => (float)gachaCount / sessionCount;

    public string GachaCountPerSession => FormattableString.Invariant($"{GachaPerSession:F2}");

    /// <summary>The most rewards that one play can win.</summary>
    protected virtual int MostWinsPerPlay => 1;

    public void TestGachaCount()
    {
        gachaCount = totalCount = 0;
        sessionGachaCounts = new int[spinsPerSession * MostWinsPerPlay + 1];
        for (int session = 0; session < sessionCount; session++)
            gachaCount += TestSession();
    }

    /// <summary>Plays one visit for the tool, enters it in the table, and gives the rare rewards that it won.</summary>
    protected abstract int TestSession();

    protected float WeightOf(float selectionWeight, bool isGacha, bool goldenHeart) =>
        selectionWeight * (isGacha && goldenHeart ? goldenHeartGachaWeightMultiplier : 1);
}
