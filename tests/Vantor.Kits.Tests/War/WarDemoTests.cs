using Vantor.AnimatorAI;
using Vantor.Kits.Demos.War;
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class WarDemoTests : EngineTest
{
    [Fact]
    public void TheArmiesWalkRoundTheWallAndEachSoldierClosesOnAnEnemyItsDetectorChose()
    {
        var demo = WarDemo.Create();
        var player = demo.Level.PlayLevel();
        RunUntil(() => player.IsLevelStarted);
        var soldiers = player.SceneObject.FindAllInChildren<Character>();
        Assert.Equal(2 * WarDemo.SoldiersPerTeam, soldiers.Count);
        Step(2);
        foreach (var soldier in soldiers)
            Assert.Same(demo.TeamMaterials[soldier.Team], soldier.teamMaterialModule.GetMaterial());

        var half = WarDemo.WallSize / 2;
        for (var t = 0f; t < 12; t += FrameSeconds)
        {
            Step();
            foreach (var soldier in soldiers)
            {
                var at = soldier.Position;
                Assert.False(
                    Math.Abs(at.X - WarDemo.WallCenter.X) < half.X && Math.Abs(at.Z) < half.Z,
                    $"{soldier.Name} walked through the wall"
                );
            }
        }

        foreach (var soldier in soldiers)
        {
            var detector = soldier.SceneObject.FindInChildren<AIRigidbodyDetector>()!;
            var enemy = detector.ChooseTarget(out _)?.SceneObject.Get<Character>();
            Assert.NotNull(enemy);
            Assert.NotEqual(soldier.Team, enemy.Team);
            Assert.InRange(Vector3.Distance(soldier.Position, enemy.Position), WarDemo.FollowDistance - 0.6f, 3);
            Assert.Equal(StateHash.Of("Chase"), soldier.ai!.animator!.CurrentState().Hash);
        }
    }
}
