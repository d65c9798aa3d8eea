/*
 * Checks how remote settings change the difficulty curves and the prices, and that unusable ones
 * leave the design in force. Each test puts its setting into the context or an applier first and
 * then reads the resulting configuration.
 */
namespace Vantor.Velmora.Tests;

public sealed class RemoteOverrideTests : BoardTest
{
    [Fact]
    public void MultipliersScaleTheEndsOfTheirCurve()
    {
        var worlds = Board.WorldConfig;
        // The curve runs from 1 to 2. The multipliers act on its ends, giving 1 * 0.5 = 0.5 and 2
        // * 1.5 = 3.
        worlds.bossPassedEnemyScalingStep = HermiteCurve.Linear(0, 1, 1, 2);
        var applier = new RemoteConfigApplier.DifficultyConfigApplier
        {
            remoteScalingMinMultiplierVal = new() { defaultValue = 0.5f },
            remoteScalingMaxMultiplierVal = new() { defaultValue = 1.5f },
        };

        applier.Apply(Game.Context);

        Assert.Equal((0.5f, 3), (worlds.GetBossPassedScalingStep(1), worlds.GetBossPassedScalingStep(100_000)));
    }

    /// <summary>
    /// -1 marks a price that is not overridden. An explicit 0 is an override, and text that is not
    /// JSON counts as no override.
    /// </summary>
    [Theory]
    [InlineData("""{"clawMenuGemCost": 0}""", 0)]
    [InlineData("{}", -1)]
    [InlineData("not json", -1)]
    public void PricesThatAreNotOverriddenKeepTheirDesign(string json, int expected)
    {
        Game.Context.RemoteConfig = new OneText(json);

        var prices = RemoteEconomyConfig.Get(Game.Context).Config;

        Assert.Equal((expected, -1), (prices.clawMenuGemCost, prices.clawMenuTokenCost));
    }

    [Theory]
    [InlineData("digTreasureTokenCost")]
    [InlineData("wheelOfFortuneGemCost")]
    public void APriceAboveAMillionIsRefusedAndNamed(string field)
    {
        // Exactly one million is still accepted, which fixes the limit as inclusive.
        Game.Context.RemoteConfig = new OneText($$"""{"{{field}}": 2147483647, "clawMenuGemCost": 1000000}""");

        var prices = RemoteEconomyConfig.Get(Game.Context).Config;

        Assert.Equal(-1, typeof(EconomyConfig).GetField(field)!.GetValue(prices));
        Assert.Equal(1_000_000, prices.clawMenuGemCost);
        Assert.Contains(Game.Warnings, warning => warning.Contains($"\"remote_economy_config.{field}\" is 2147483647"));
    }
}
