namespace Vantor.Velmora.Tests;

public sealed class RemoteOverrideTests : BoardTest
{
    [Fact]
    public void MultipliersScaleTheEndsOfTheirCurve()
    {
        var worlds = Board.WorldConfig;
        worlds.bossPassedEnemyScalingStep = HermiteCurve.Linear(0, 1, 1, 2);
        var applier = new RemoteConfigApplier.DifficultyConfigApplier
        {
            remoteScalingMinMultiplierVal = new() { defaultValue = 0.5f },
            remoteScalingMaxMultiplierVal = new() { defaultValue = 1.5f },
        };

        applier.Apply(Game.Context);

        Assert.Equal((0.5f, 3), (worlds.GetBossPassedScalingStep(1), worlds.GetBossPassedScalingStep(100_000)));
    }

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

    private sealed class OneText(string text) : AGameContext.IRemoteConfig
    {
        public string Get(string key, string? defaultValue) => text;

        public int GetInt(string key, int defaultValue) => defaultValue;

        public float GetFloat(string key, float defaultValue) => defaultValue;

        public bool GetBool(string key, bool defaultValue) => defaultValue;
    }
}
