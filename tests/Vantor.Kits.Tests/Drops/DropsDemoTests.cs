using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Mobs;
using Vantor.VuvorIdovudEveze.DropSystem;
using static Vantor.War.BaseNavigationCharacter;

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

    /// <summary>
    /// Sent at the meadow's rocks from every side, the knight stops short of their stone as it is drawn, and so do the
    /// slimes wandering meanwhile: he was seen standing sunk in the small one by the near fence, which nothing made the
    /// walkers meet.
    /// </summary>
    [Fact]
    public void NoFigureWalksIntoARock()
    {
        var demo = DropsDemo.Create();
        MobsDemo.StartContext();
        Step();
        var player = demo.Level.PlayLevel();
        Step(3);
        MobsDemo.AddCamera();
        var (knight, _) = demo.AddHero(player);
        knight.ai!.Enabled = false;
        // Each rock's stone, over the ground and its shadow, as the ground it covers.
        var rocks = player
            .SceneObject.FindAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.SceneObject.Name == "Rock")
            .Select(renderer =>
            {
                var stone = renderer
                    .Mesh!.Positions.Select(point => Vector3.Transform(point, renderer.Transform.LocalToWorld))
                    .Where(point => point.Y > 0.08f)
                    .ToList();
                return (
                    Low: new Vector2(stone.Min(point => point.X), stone.Min(point => point.Z)),
                    High: new Vector2(stone.Max(point => point.X), stone.Max(point => point.Z))
                );
            })
            .ToList();
        Assert.NotEmpty(rocks);
        foreach (var (low, high) in rocks)
        {
            var middle = (low + high) / 2;
            foreach (var side in new Vector2[] { new(-1.5f, 0), new(0, 1.5f), new(1.5f, 1.5f), new(-1.5f, 1.5f) })
            {
                foreach (var spot in new[] { middle + side, middle })
                {
                    knight.navigationModule.AddAction<MoveAction>().Init(new Vector3(spot.X, 0, spot.Y), null);
                    for (var t = 0f; t < 2.5f; t += FrameSeconds)
                    {
                        Step();
                        NoneStandsInTheStone();
                    }
                }
            }
        }

        void NoneStandsInTheStone()
        {
            foreach (var figure in player.SceneObject.FindAllInChildren<Vantor.War.Character>())
            {
                var foot = new Vector2(figure.Position.X, figure.Position.Z);
                foreach (var (low, high) in rocks)
                {
                    // The stone's box is wider than the stone at its corners: a body's edge may reach a little into it.
                    var off = Vector2.Max(Vector2.Max(low - foot, foot - high), Vector2.Zero).Length();
                    Assert.True(off > 0.2f, $"{figure.Name} stands {off:0.00} m off a rock's stone, at {foot}");
                }
            }
        }
    }

    private static List<DropSystemComponent.DropBehaviour> Live(LevelPlayer player) =>
        [
            .. player
                .SceneObject.FindAllInChildren<DropSystemComponent.DropBehaviour>()
                .Where(drop => drop.SceneObject.ActiveInHierarchy),
        ];
}
