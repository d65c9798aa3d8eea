using Vantor.IdleGame;
using Vantor.Kits.Demos.Idle;

namespace Vantor.Kits.Tests.Idle;

public sealed class IdleDemoTests : EngineTest
{
    [Fact]
    public void ThePlayerBuysTheStandsNextRankByStandingOnItsPlateAndTheCounterFollows()
    {
        var demo = IdleDemo.Create();
        IdleDemo.StartContext();
        Step();
        var player = demo.Level.PlayLevel();
        Step(3);
        var wallet = demo.AddPlayer(player, 1_234_567);
        var counter = demo.AddMoneyCounter(player);
        Step();
        Assert.Equal(["1.23M", "12"], Amounts(counter));
        Assert.Equal(9, player.SceneObject.FindInChildren<GridItemStack>()!.ItemCount);

        wallet.Transform.Position = IdleDemo.PlateSpot;
        Run(1.2f);

        var stand = (UnitSpawnerComponent.Data)player.RootComponents[demo.Stand];
        Assert.Equal((1, 1_234_567 - IdleDemo.StandPrice), (stand.Rank, wallet.GetAmount(IdleDemo.Coins)));
    }

    private static List<string> Amounts(SceneObject counter) =>
        [.. counter.FindAllInChildren<UIItem>().Where(item => item.ActiveSelf).Select(item => item.texts[0].Text)];
}
