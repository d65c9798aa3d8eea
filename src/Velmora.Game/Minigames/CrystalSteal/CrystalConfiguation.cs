namespace Vantor.Velmora;

/// <summary>The made-up rivals whose crystals can be stolen, their vaults and the odds.</summary>
public sealed class CrystalConfiguation : GenericContextSingletonConfigurations<CrystalConfiguation>
{
    /// <summary>An item's cost is its worth in gold.</summary>
    public ItemSet crystalSet = null!;

    /// <summary>The share of the three crystals' worth that finding the hidden door pays.</summary>
    public float hiddenDoorFoundPrizeRatio = 0.2f;
    public CrystalCostSetup crystalCostSetup = new();

    /// <summary>From x up to, but not including, y.</summary>
    public Int2 shieldRange;
    public FakeUserCrystalData[] userCrystalDataList = [];
    public List<FakeDoorData> fakeDoorDataList = [];
    public float baseCrystalStealChance = 0.5f;
    public float shieldProtectionChance = 0.05f;

    public int UserCount => userCrystalDataList.Length;

    /// <summary>The id of the first crystal whose worth is nearest; -1 when there are none.</summary>
    public int FindClosestCrystal(float cost) =>
        crystalSet.items.OrderBy(item => MathF.Abs(cost - item.Value.cost)).Select(item => item.Key).FirstOrDefault(-1);

    /// <summary>What a rival's crystal is worth before the world's multiplier.</summary>
    public sealed class CrystalCostSetup
    {
        public float avarageCrstalGold = 300;
        public float randomRange = 100;

        public float GetRandomGold() => avarageCrstalGold + Rng.Range(-randomRange, randomRange);
    }

    /// <summary>Three crystal ids.</summary>
    public sealed class CrystalSetup
    {
        public int firstCrystal;
        public int secondCrystal;
        public int thirdCrystal;

        public int[] ToArray() => [firstCrystal, secondCrystal, thirdCrystal];
    }

    /// <summary>A wall of doors.</summary>
    public sealed class FakeDoorData
    {
        public Sprite lockIcon = null!;
        public Vector2[] lockPositions = [];
        public int doorIndex;
        public bool randomizeDoorIndex;
    }

    /// <summary>A rival.</summary>
    public sealed class FakeUserCrystalData
    {
        public string userName = "";
        public Sprite userIcon = null!;

        /// <summary>Not used in a theft, whose crystals are drawn by price.</summary>
        public CrystalSetup[] crystals = [];

        public UserCrystalData ToUserCrystalData(FakeDoorData fakeDoorData, Int2 shieldRange, int[] drawnCrystals) =>
            new()
            {
                userName = userName,
                userIcon = userIcon,
                crystals = drawnCrystals,
                shieldCount = Rng.Range(shieldRange.x, shieldRange.y),
                lockIcon = fakeDoorData.lockIcon,
                lockPositions = fakeDoorData.lockPositions,
                hiddenDoorIndex = fakeDoorData.randomizeDoorIndex
                    ? Rng.Range(0, fakeDoorData.lockPositions.Length)
                    : fakeDoorData.doorIndex,
            };
    }
}
