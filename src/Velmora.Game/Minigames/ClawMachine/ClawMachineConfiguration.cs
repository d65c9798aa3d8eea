namespace Vantor.Velmora;

/// <summary>A filling of the claw machine, kept as an asset of its own. Tiles hold theirs inline.</summary>
public sealed class ClawMachineConfiguration : DataAsset
{
    public int grabCount;
    public Vector2Int rewardCountRange;
    public ClawMachineTileBehaviour.StaticRewardData[] staticRewards = [];
    public ClawMachineTileBehaviour.EmptyRewardData emptyRewardData;
    public ClawMachineTileBehaviour.WeightRewardData[] weightRewards = [];
}
