namespace Vantor.Velmora;

// The experience level with its prizes, and the level of the double-dice charge.
public sealed partial class PlayerModel
{
    private const int MaxLevel = 5000;
    private const string TrophySource = "trophy";

    private int ReachedPrizeCount => Math.Min(GetLevelData().Level, _gameConfig.levelPrizes.Length);

    public const string LevelUpgradeSaveKeyPrefix = "level_upgrade_";
    public const string LevelUpgradeCollectedSaveKeySuffix = "_collected";

    public static string GetLevelUpgradeCollectedSaveKey(int index) =>
        $"{LevelUpgradeSaveKeyPrefix}{index}{LevelUpgradeCollectedSaveKeySuffix}";

    public LevelData GetLevelData() => ToLevel(XP, _gameConfig.levelExperienceRequirements);

    /// <summary>
    /// The charge fills again for as long as the player rolls doubles, so unlike experience it has no last level: its
    /// level counts every fill so far, however many.
    /// </summary>
    public LevelData GetDoubleDiceData()
    {
        var (charge, need) = (DoubleDice, _gameConfig.doubleDiceRequirement);
        return need > 0 && charge >= 0 ? new LevelData(charge / need, charge % need, need) : ToLevel(charge, [need]);
    }

    public bool GetLevelUpgradeCollected(int index) => Progress.GetBool(GetLevelUpgradeCollectedSaveKey(index));

    /// <summary>The index of the lowest prize that has been reached and not claimed.</summary>
    public int? FirstUnclaimedLevelPrize()
    {
        for (int index = 0, reached = ReachedPrizeCount; index < reached; index++)
        {
            if (!GetLevelUpgradeCollected(index))
                return index;
        }

        return null;
    }

    public void SetLevelUpgradeCollected(int index)
    {
        Save(GetLevelUpgradeCollectedSaveKey(index), true);
        Context.EventBusManager.Invoke(new TrophyRewardCollectedEvent(index));
    }

    public void ClaimLevelUpgrade(LevelPlayer levelPlayer, VelmoraCharacter character, int index)
    {
        _itemConfig.defaultPurchaseModule.ClaimContents(
            (AGameContext)Context,
            [_gameConfig.levelPrizes[index]],
            TrophySource,
            ""
        );
        SetLevelUpgradeCollected(index);
        UpdateCharacterStats(levelPlayer, character);
    }

    /// <summary>Claims prizes from the highest level reached downwards, until it meets one that is claimed.</summary>
    public void CollectTrophies(LevelPlayer levelPlayer, VelmoraCharacter character)
    {
        for (int index = ReachedPrizeCount - 1; index >= 0 && !GetLevelUpgradeCollected(index); index--)
            ClaimLevelUpgrade(levelPlayer, character, index);
    }

    // A total beyond the last level, which only a damaged save holds, stops at a full last level; a requirement
    // that takes nothing is the designers' mistake, and would walk for ever.
    private static LevelData ToLevel(int total, ReadOnlySpan<int> requirements)
    {
        int need = 0;
        for (int level = 0; level < MaxLevel; level++)
        {
            need = requirements[Math.Min(level, requirements.Length - 1)];
            if (need <= 0)
                break;
            if (total < need)
                return new LevelData(level, total, need);
            total -= need;
        }
        return need > 0
            ? new LevelData(MaxLevel - 1, need, need)
            : throw new InvalidOperationException("Possible infinite loop!");
    }
}
