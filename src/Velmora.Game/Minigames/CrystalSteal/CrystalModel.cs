/*
 * Builds the rival for a vault visit from the configuration, with one model kept per context under
 * c_key, and GetRandomData only picking a row before GetUserData does the work.
 */
namespace Vantor.Velmora;

/// <summary>Draws rivals whose crystals are worth about what the world pays.</summary>
public sealed class CrystalModel(BaseGameContext context)
{
    public const string c_key = "CrystalModel";

    private const int CrystalsPerUser = 3;

    public CrystalConfiguation Conf { get; } = CrystalConfiguation.GetConfigurationFromContext(context);

    public int UserCount => Conf.UserCount;

    public static CrystalModel Get(BaseGameContext context) =>
        context.GetOrCreateExtra(c_key, static owner => new CrystalModel(owner));

    public UserCrystalData GetRandomData(float incomeMultiplayer) =>
        GetUserData(Rng.Range(0, UserCount), incomeMultiplayer);

    public UserCrystalData GetUserData(int dataIndex, float incomeMultiplayer)
    {
        // One gold draw prices the whole vault: a draw of 100 with a multiplier of 3 looks for the
        // crystal closest to 300, and that single crystal fills all three slots.
        int crystal = Conf.FindClosestCrystal(Conf.crystalCostSetup.GetRandomGold() * incomeMultiplayer);
        return Conf.userCrystalDataList[dataIndex]
            .ToUserCrystalData(
                Rng.Pick(Conf.fakeDoorDataList),
                Conf.shieldRange,
                [.. Enumerable.Repeat(crystal, CrystalsPerUser)]
            );
    }
}
