namespace Vantor.Velmora;

/// <summary>Spawns the coins of one goal of the doubles board.</summary>
public sealed class PlinkoRewardSpawner : BurstRewardSpawner<PlinkoReward>
{
    /// <summary>The coins that the tray is sized for. Spawning goes on beyond it.</summary>
    public static int MaxCount => 300;
}
