namespace Vantor.Velmora;

/// <summary>The extra balls on sale in one plinko game. Each option gives, and costs, the running total up to it.</summary>
public sealed class PlinkoConfiguration : GenericContextSingletonConfigurations<PlinkoConfiguration>
{
    /// <summary>Only its payment module counts.</summary>
    public ContentCost ballContentCost;
    public int[] incrementalBallCountPerOption = [];
    public int[] incrementalCostPerOption = [];

    public int GetBallCount(int index) => RunningTotal(incrementalBallCountPerOption, index);

    public int GetCost(int index) => RunningTotal(incrementalCostPerOption, index);

    public ContentCost GetContentCost(int index) => new(ballContentCost.paymentModule, GetCost(index));

    private static int RunningTotal(int[] steps, int index) =>
        index < 0 || index >= steps.Length ? steps[0] : steps.Take(index + 1).Sum();
}
