using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Mobs;
using Vantor.VuvorIdovudEveze.DropSystem;

namespace Vantor.Kits.Tests.Drops;

public sealed class DropsDemoTests : EngineTest
{
    [Fact]
    public void AFelledSlimeSendsItsGemsToTheKnightInThreeHeapsAndLeavesCoinsThatFadeUnlessPickedUp()
    {
        var demo = DropsDemo.Create();
        MobsDemo.StartContext();
        Step();
        var player = demo.Level.PlayLevel();
        Step(3);
        MobsDemo.AddCamera();
        var (knight, purse) = demo.AddHero(player);
        var drops = DropSystemComponent.Get(player)!;
        var collected = new List<DropSystemComponent.CollectParams>();
        drops.OnCollect += collected.Add;
        var spawner = MobsDemo.SpawnerOf(player, demo.Meadow);
        RunUntil(() => spawner.CurrentCharacters.Count == MobsDemo.SlimeCount);

        var slime = spawner.CurrentCharacters.First();
        var fell = slime.Character.Position;
        DropsDemo.Slay(slime, knight);
        Step();
        var coins = Live(player).Where(drop => drop.ItemPath.id == MobsDemo.Coins).ToList();
        Assert.Equal([2, 2, 1], coins.Select(drop => drop.Count));
        Run(0.6f);
        Assert.All(
            coins.Where(drop => drop.TargetCollector is null),
            drop =>
            {
                var offset = drop.Transform.Position - fell;
                Assert.Equal(DropsDemo.SpreadRadius, new Vector2(offset.X, offset.Z).Length(), 1);
            }
        );
        RunUntil(() => purse.GetAmount(DropsDemo.Gems) >= DropsDemo.GemsPerSlime, 3);
        RunUntil(() => collected.Count(item => item.dropItem.id == DropsDemo.Gems) >= DropsDemo.Heaps, 1);

        var gems = collected.Where(item => item.dropItem.id == DropsDemo.Gems).Take(DropsDemo.Heaps);
        Assert.Equal([4, 4, 2], gems.Select(item => item.dropCount).Order().Reverse());
        // Drops are pooled: a coin of this slime that faded may come back as one of another slime the knight fells
        // meanwhile, so it is told from those by when it was dropped.
        var born = coins.ToDictionary(drop => drop, drop => drop.BirthTime);
        Run(drops.dropDuration);
        Assert.DoesNotContain(Live(player), drop => born.TryGetValue(drop, out var time) && drop.BirthTime == time);
    }

    private static List<DropSystemComponent.DropBehaviour> Live(LevelPlayer player) =>
        [
            .. player
                .SceneObject.FindAllInChildren<DropSystemComponent.DropBehaviour>()
                .Where(drop => drop.SceneObject.ActiveInHierarchy),
        ];
}
