/*
 * Plays the whole war demo and checks the battle from the first sighting to the fall of a tent,
 * along with the health bars drawn over it. The constructor starts the level and collects the
 * soldiers before each test. The tests then step the simulation, listen to the events of soldiers
 * and tents, and wait for a condition within a time limit. NoneStandsInABuilding is called from
 * two of them during the run, so that a soldier's path is checked and not just where it ends.
 */
using Vantor.Art;
using Vantor.Kits.Demos.War;
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class WarDemoTests : EngineTest
{
    /// <summary>
    /// The states of a soldier's mind that count as having taken up an enemy.
    /// </summary>
    private static readonly int Chase = StateHash.Of("Chase");
    private static readonly int Attack = StateHash.Of("Attack");

    private readonly WarDemo _demo;
    private readonly LevelPlayer _player;
    /// <summary>
    /// Collected once at the start, so the fallen stay in the list after their objects are gone.
    /// Loops that need a standing soldier filter by IsAlive.
    /// </summary>
    private readonly List<Character> _soldiers;

    public WarDemoTests()
    {
        _demo = WarDemo.Create();
        _player = _demo.Level.PlayLevel();
        // The soldiers are looked up after the level has started, so that those it brings in are
        // found.
        RunUntil(() => _player.IsLevelStarted);
        _soldiers = _player.SceneObject.FindAllInChildren<Character>();
        Step(2);
    }

    [Fact]
    public void TheArmiesWearTheirColoursWalkRoundTheWallAndTakeUpTheEnemiesTheySee()
    {
        Assert.Equal(6, _soldiers.Count);
        foreach (var soldier in _soldiers)
            Assert.Same(_demo.TeamMaterials[soldier.Team], soldier.teamMaterialModule.GetMaterial());

        // A set, so a soldier counts from the first time it is seen chasing or attacking, even if
        // it falls or goes back to another state later. The loop ends early once all are in it, or
        // after 10 seconds.
        var engaged = new HashSet<Character>();
        for (var t = 0f; t < 10 && engaged.Count < _soldiers.Count; t += FrameSeconds)
        {
            Step();
            NoneStandsInABuilding();
            foreach (var soldier in _soldiers.Where(soldier => soldier.IsAlive))
            {
                var state = soldier.ai!.animator!.CurrentState().Hash;
                if (state == Chase || state == Attack)
                    engaged.Add(soldier);
            }
        }
        Assert.Equal(_soldiers.Count, engaged.Count);
    }

    /// <summary>
    /// No living soldier's body reaches into the wall, a tower standing out of it or a tent's eaves: a figure drawn
    /// half inside a building is a fault of where he walks, which no camera mends.
    /// </summary>
    private void NoneStandsInABuilding()
    {
        // The allowance of 0.02 keeps a body that just touches a building from failing the test.
        const float Body = WarDemo.BodyRadius - 0.02f;
        var half = WarDemo.WallSize / 2;
        foreach (var soldier in _soldiers.Where(soldier => soldier.IsAlive))
        {
            var at = soldier.Position with { Y = 0 };
            // The gap to the wall's rectangle along each axis, negative where the soldier is
            // within its extent. Negative gaps are then raised to 0, so the length is the distance
            // to the nearest edge or corner: (-1, 0.3) gives 0.3, (0.3, 0.4) gives 0.5, and a spot
            // inside gives 0 and fails. The z part takes no centre because the wall is taken to
            // lie across z = 0.
            var fromWall = new Vector2(Math.Abs(at.X - WarDemo.WallCenter.X) - half.X, Math.Abs(at.Z) - half.Z);
            Assert.False(
                Vector2.Max(fromWall, Vector2.Zero).Length() < Body,
                $"{soldier.Name} stands in the wall at {at}"
            );
            foreach (var (foot, radius, _) in WarDemo.Towers)
            {
                var apart = Vector3.Distance(at, foot) - (radius * WarDemo.TowerReach);
                Assert.False(apart < Body, $"{soldier.Name} stands {apart:0.00} m from the tower at {foot}, at {at}");
            }
            foreach (var team in new[] { WarDemo.RedTeam, WarDemo.BlueTeam })
            {
                var apart = Vector3.Distance(at, WarDemo.TentSpot(team)) - WarDemo.TentReach;
                Assert.False(apart < Body, $"{soldier.Name} stands {apart:0.00} m from tent {team}, at {at}");
            }
        }
    }

    [Fact]
    public void EveryFallenSoldierTookTenHitsOfTenAndIsClearedAwayAfterItsFall()
    {
        // Single fails the test if the demo has no ranged soldier or more than one.
        var archer = _soldiers.Single(soldier =>
            soldier.SceneObject.FindInChildren<AIRangeAttackComponent>() is not null
        );
        var hits = _soldiers.ToDictionary(soldier => soldier, _ => new List<DamageData>());
        var deaths = new Dictionary<Character, float>();
        var disposals = new Dictionary<Character, float>();
        // The handlers are attached before the fight goes on, so each list holds the soldier's
        // hits from the first one.
        foreach (var soldier in _soldiers)
        {
            soldier.onTakeDamage += (hit, data) => hits[hit].Add(data);
            soldier.onDeath += fallen => deaths[fallen] = Clock.Time;
            soldier.handleDispose += fallen => disposals[fallen] = Clock.Time;
        }

        // Waits until fewer than two teams have a living soldier. The index belongs to the same
        // soldier as the team beside it, because Select keeps the order of the list.
        RunUntil(
            () =>
                _soldiers.Select(soldier => soldier.Team).Where((_, i) => _soldiers[i].IsAlive).Distinct().Count() < 2,
            60
        );
        Assert.NotEmpty(deaths);
        // The last soldier to fall still needs the length of its death clip before it is disposed
        // of. Without this second its entry would be missing from the disposals and the lookup
        // below would throw.
        Run(1);
        foreach (var (fallen, time) in deaths)
        {
            // Exactly ten hits also means that a fallen soldier takes no more damage after its
            // death.
            Assert.Equal(Enumerable.Repeat(WarDemo.Damage, 10), hits[fallen].Select(hit => hit.Damage));
            Assert.InRange(disposals[fallen] - time, RigClips.Dead.Length - 0.05f, RigClips.Dead.Length + 0.05f);
        }
        // Here IsAlive asks whether the object still exists in the scene, whereas IsAlive on the
        // character asks about its health.
        Assert.All(deaths.Keys, fallen => Assert.False(fallen.SceneObject.IsAlive()));
        Assert.Contains(hits.Values.SelectMany(list => list), hit => hit.Attacker == archer);
    }

    [Fact]
    public void TheWinnersGoOnToKnockDownTheLosersTentWhichFallsThenGoes()
    {
        var tents = _player.SceneObject.FindAllInChildren<Building>();
        Assert.Equal([WarDemo.TentHealth, WarDemo.TentHealth], tents.Select(tent => tent.health.Current));
        // Holds the time of the fall for the check at the end, and being null tells the wait that
        // both tents still stand.
        float? fell = null;
        foreach (var tent in tents)
            tent.onDeath += _ => fell = Clock.Time;

        RunUntil(
            () =>
            {
                // Checked inside the condition, so it runs each time the wait looks, through the
                // siege as well as the battle.
                NoneStandsInABuilding();
                return fell is not null;
            },
            90
        );
        var fallen = tents.Single(tent => !tent.IsAlive);
        var winners = _soldiers.Where(soldier => soldier.IsAlive).Select(soldier => soldier.Team).Distinct();
        // The teams are 0 and 1, so 1 - team is the other side. Comparing the whole sequence also
        // shows that the losing side has no living soldier left.
        Assert.Equal([1 - fallen.Team], winners);
        // The object must still be there when the tent has died, so that its fall can be seen, and
        // go 0.55 to 0.7 seconds later.
        Assert.True(fallen.SceneObject.IsAlive());
        RunUntil(() => !fallen.SceneObject.IsAlive(), 2);
        Assert.InRange(Clock.Time - fell!.Value, 0.55f, 0.7f);
    }

    [Fact]
    public void ASoldiersBarShowsFromItsFirstHitAndFollowsItsHealth()
    {
        var camera = Scene.Spawn("Camera");
        camera.Tag = Camera.MainTag;
        // The view direction is the way from the camera to (0, 0, 0.5), near the middle of the
        // field.
        camera.Transform.SetPositionAndRotation(
            new Vector3(0, 22, -24),
            Quaternion.LookRotation(new Vector3(0, -22, 24.5f))
        );
        camera.Add<Camera>();
        var bars = WarDemo.AddHealthBars(_player);
        Step(3);
        // No bar exists for soldiers who have not been hurt.
        Assert.Equal(0, bars.uiCollection.Count);

        Character? hurt = null;
        // The assignment inside the condition keeps the soldier that ended the wait, so the bar
        // checked below belongs to the one just hurt.
        RunUntil(
            () => (hurt = _soldiers.FirstOrDefault(soldier => soldier.IsAlive && !soldier.health.Full)) is not null,
            30
        );
        Step(2);
        var bar = hurt!.healthBarModule.UI;
        Assert.NotNull(bar);
        Assert.True(bar.TryGetImage(0, out var fill));
        Assert.Equal(hurt.health.Percentage, fill.FillAmount, 0.001f);
    }

    [Fact]
    public void ABarShowsOverItsOwnSoldierAndNeverAcrossAnothersFace()
    {
        var camera = Scene.Spawn("Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.SetPositionAndRotation(
            WarDemo.ViewFrom,
            Quaternion.LookRotation(WarDemo.ViewAt - WarDemo.ViewFrom)
        );
        var view = camera.Add<Camera>();
        view.FieldOfView = WarDemo.ViewFieldOfView;
        WarDemo.AddHealthBars(_player);
        var (shown, faded) = (0, 0);
        for (var t = 0f; t < 25; t += FrameSeconds)
        {
            Step();
            foreach (var soldier in _soldiers.Where(soldier => soldier.IsAlive() && soldier.IsAlive))
            {
                // A soldier that has no bar yet is passed over.
                if (soldier.healthBarModule.UI?.Transform is not RectNode bar)
                    continue;
                // A bar that is fading or hidden may lie anywhere, so it is counted and its place
                // is not checked. Both counts are needed for the last assertion.
                if (UIGroup.AlphaAt(bar) < 1)
                {
                    faded++;
                    continue;
                }
                shown++;
                var rect = bar.ScreenRect();
                var own = view.ScreenRect(soldier.Collider.Bounds)!.Value;
                // The middle of the bar must lie within the width of the soldier's own body on the
                // screen, with 4 pixels to spare on either side.
                Assert.InRange(rect.Center.X, own.X - 4, own.XMax + 4);
                foreach (var other in _soldiers.Where(other => other != soldier && other.IsAlive() && other.IsAlive))
                {
                    // The face is taken as a point 1.3 above the other soldier's position,
                    // projected onto the screen.
                    var face = view.WorldToScreen(other.Position + new Vector3(0, 1.3f, 0)).XY;
                    Assert.False(
                        rect.Contains(face),
                        $"{soldier.Name}'s bar lies across {other.Name}'s face at {t:0.0} s"
                    );
                }
            }
        }
        // Both happen in the melee at the gap, so that neither half of the rule holds by default.
        Assert.True(shown > 0 && faded > 0, $"{shown} frames of bars shown, {faded} faded");
    }

    [Fact]
    public void ABesiegedTentShowsItsBarOverItOnceHit()
    {
        var camera = Scene.Spawn("Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.SetPositionAndRotation(
            new Vector3(0, 22, -24),
            Quaternion.LookRotation(new Vector3(0, -22, 24.5f))
        );
        camera.Add<Camera>();
        var bars = WarDemo.AddHealthBars(_player);
        var tents = _player.SceneObject.FindAllInChildren<Building>();
        Assert.Equal(2, tents.Count);

        Building? besieged = null;
        // The tents are attacked later than the soldiers, so the wait is twice as long as for a
        // soldier's first hit. It looks for a tent that is damaged but still stands.
        RunUntil(() => (besieged = tents.FirstOrDefault(tent => tent.IsAlive && !tent.health.Full)) is not null, 60);
        Step(2);
        var bar = besieged!.healthBarModule.UI;
        Assert.NotNull(bar);
        Assert.True(bar.TryGetImage(0, out var fill));
        Assert.Equal(besieged.health.Percentage, fill.FillAmount, 0.001f);
    }
}
