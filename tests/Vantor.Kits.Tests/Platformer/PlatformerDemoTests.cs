using Vantor.Art;
using Vantor.Kits.Demos;
using Vantor.Platformer;
using Vantor.Platformer.Character;

namespace Vantor.Kits.Tests.Platformer;

/// <summary>Plays the platformer demo from the keyboard, as a player would, and holds it to what a player must see.</summary>
public sealed class PlatformerDemoTests : EngineTest
{
    private PlatformerDemo _demo;
    private LevelPlayer _level = null!;

    public PlatformerDemoTests() => _demo = Show();

    private Character2D Hero => _demo.Hero;

    private Character2D Slime => _demo.Slime;

    private static PlatformerDemo Show()
    {
        var demo = PlatformerDemo.Create();
        Scene.Add(demo.Root);
        return demo;
    }

    private void Start(float frameSeconds = FrameSeconds)
    {
        _level = _demo.Play();
        while (!_level.IsLevelStarted)
            Step(1, frameSeconds);
    }

    private static void Down(Key key) => Input.Post(InputEvent.KeyDown(key));

    private static void Up(Key key) => Input.Post(InputEvent.KeyUp(key));

    private void Tap(Key key)
    {
        Down(key);
        Step();
        Up(key);
    }

    /// <summary>Puts the hero down at a place, standing still, and lets it settle on the ground.</summary>
    private void Place(Character2D character, float x, float facing = 1)
    {
        character.Position = new Vector3(x, 0, 0);
        character.Direction = facing;
        Run(0.3f);
    }

    private float Apex(Action jump)
    {
        var apex = Hero.Position.Y;
        jump();
        for (var i = 0; i < 90; i++)
        {
            Step();
            apex = MathF.Max(apex, Hero.Position.Y);
        }
        return apex;
    }

    [Fact]
    public void TheBeatenHeroFallsLiesStillAWhileAndStandsAgainAtTheStartWithFullHealth()
    {
        Start();
        Place(Hero, 12);
        var blow = new DamageData(Hero.MaxHealth, Slime.PhysicalCenter);
        Hero.TakeDamage(ref blow);
        RunUntil(() => !Hero.Enabled, limitSeconds: 2);
        Run(PlatformerDemo.RespawnSeconds - 0.2f);
        Assert.False(Hero.Alive, "The hero got up before he had lain still a while.");

        RunUntil(() => Hero.Alive, limitSeconds: 1);
        Assert.Equal((Hero.MaxHealth, true), (Hero.Health, Hero.Enabled));
        Assert.Equal(PlatformerDemo.HeroStart.X, Hero.Position.X, 0.1f);
        Down(Key.Right);
        Run(0.3f);
        Assert.True(Hero.Position.X > PlatformerDemo.HeroStart.X + 1, "The hero walks again.");
    }

    /// <summary>A felled slime lay in an empty arena for good; a new one stands at its start a while after.</summary>
    [Fact]
    public void AFelledSlimeLiesAWhileAndANewOneStandsAtItsStartToFightAgain()
    {
        Start();
        var blow = new DamageData(Slime.MaxHealth, Hero.PhysicalCenter);
        Slime.TakeDamage(ref blow);
        RunUntil(() => !Slime.Enabled, limitSeconds: 3);
        Run(PlatformerDemo.SlimeRespawnSeconds - 0.2f);
        Assert.False(Slime.Alive, "The slime got up before it had lain still a while.");

        RunUntil(() => Slime.Alive, limitSeconds: 1);
        Assert.Equal((Slime.MaxHealth, true), (Slime.Health, Slime.Enabled));
        Assert.Equal(PlatformerDemo.SlimeStart.X, Slime.Position.X, 0.1f);
        // It comes for the hero again.
        Place(Hero, PlatformerDemo.SlimeStart.X - 4);
        Run(2);
        Assert.True(Slime.Position.X < PlatformerDemo.SlimeStart.X - 0.5f, $"The slime stood at {Slime.Position.X}.");
    }

    [Fact]
    public void TheHeroWalksAtTenAndClimbsTheLedgeInAQuarterSecond()
    {
        Start();
        Down(Key.Right);
        RunUntil(() => Hero.CurrentVelocity.X >= 9.99f, limitSeconds: 1);
        Assert.InRange(Hero.CurrentVelocity.X, 9.99f, 10.01f);

        RunUntil(() => Hero.CurrentMoveModuleIndex == 1, limitSeconds: 2);
        var climbStart = Clock.FixedTime;
        Assert.True(Hero.Position.Y < PlatformerDemo.LedgeTop, "The hero hangs below the ledge's top.");
        RunUntil(() => Hero.CurrentMoveModuleIndex == 0);
        Assert.InRange(Clock.FixedTime - climbStart, 0.25f, 0.25f + 2 * Clock.FixedDelta);
        Assert.Equal(PlatformerDemo.LedgeTop, Hero.Position.Y, 0.02f);
        Assert.True(Hero.Position.X > PlatformerDemo.LedgeLeft, "The hero stands on the ledge.");
    }

    [Fact]
    public void TheHeroStandingOnTheMovingPlankRidesItBothWaysWithoutShiveringOnIt()
    {
        Start();
        var plank = _demo.Plank.SceneObject.Get<Body2D>()!;
        Hero.Position = _demo.Plank.Position + new Vector3(0, 0.3f, 0);
        Run(0.3f);
        // The shown positions, as a player sees them, not only the bodies'.
        var offset = Hero.Position.X - _demo.Plank.Position.X;
        var (left, right) = (plank.Position.X, plank.Position.X);
        for (var i = 0; i < 250; i++)
        {
            Step();
            (left, right) = (MathF.Min(left, plank.Position.X), MathF.Max(right, plank.Position.X));
            Assert.Equal(offset, Hero.Position.X - _demo.Plank.Position.X, 0.01f);
        }
        Assert.True(right - left > 3, "The plank went to and fro while the hero stood on it.");
        Assert.Same(plank, Hero.GroundContact.ground);
        Assert.Equal(_demo.Plank.Position.Y + 0.2f, Hero.Position.Y, 0.05f);
    }

    [Fact]
    public void AHeldJumpRisesHigherThanATapAndOneAirJumpIsAllowedAfterLanding()
    {
        Start();
        Place(Hero, 12);
        var ground = Hero.Position.Y;
        var tapped = Apex(() => Tap(Key.Space)) - ground;
        Down(Key.Space);
        var held = Apex(() => Run(0.3f)) - ground;
        Up(Key.Space);
        Assert.InRange(tapped, 0.8f, 1.4f);
        Assert.True(held > tapped + 0.3f, $"A held jump reached {held}, a tap {tapped}.");

        // In the air: one more jump, then none until the hero lands again.
        Run(0.5f);
        Assert.Equal(0, Hero.CurrentAirJumpCount);
        Tap(Key.Space);
        Run(0.3f);
        Tap(Key.Space);
        Step(2);
        Assert.True(Hero.CurrentVelocity.Y > 0 && Hero.CurrentAirJumpCount == 1);
        Run(0.2f);
        var falling = Hero.CurrentVelocity.Y;
        Tap(Key.Space);
        Step(2);
        Assert.True(Hero.CurrentVelocity.Y < falling, "A second air jump lifted the hero.");
    }

    /// <summary>
    /// A player holds the keys: held, space jumps again each time the hero lands (it jumped once and stood), and J
    /// swings again each time a swing ends.
    /// </summary>
    [Fact]
    public void HeldKeysRepeatTheJumpOnEachLandingAndTheSwing()
    {
        Start();
        Place(Hero, 12);
        var (jumps, swings, wasUp, wasSwinging) = (0, 0, false, false);
        Down(Key.Space);
        for (var i = 0; i < 150; i++)
        {
            Step();
            var up = Hero.Position.Y > 0.3f;
            jumps += up && !wasUp ? 1 : 0;
            wasUp = up;
        }
        Up(Key.Space);
        Run(1);
        Down(Key.J);
        for (var i = 0; i < 150; i++)
        {
            Step();
            var swinging = Hero.CurrentState == _demo.HeroSwings;
            swings += swinging && !wasSwinging ? 1 : 0;
            wasSwinging = swinging;
        }
        Up(Key.J);
        Assert.True(jumps >= 3, $"{jumps} jumps in 2.5 s of a held space");
        Assert.True(swings >= 3, $"{swings} swings in 2.5 s of a held J");
    }

    /// <summary>
    /// Whoever falls into the pit's water is set on the bank it fell from, the hero five points of health poorer: the
    /// walls are higher than a jump and the slime cannot jump, so the two stood in the pit for a minute, neither able to
    /// reach the other.
    /// </summary>
    [Fact]
    public void WhoFallsIntoThePitIsSetBackOnTheBankItFellFrom()
    {
        Start();
        Hero.Position = new Vector3(PlatformerDemo.GapLeft + 0.6f, 0.5f, 0);
        Slime.Position = new Vector3(PlatformerDemo.GapRight - 0.6f, 0.5f, 0);
        var (hero, slime) = (Hero.Health, Slime.Health);
        Run(1.5f);
        Assert.InRange(Hero.Position.X, PlatformerDemo.LedgeLeft, PlatformerDemo.GapLeft);
        Assert.Equal(PlatformerDemo.LedgeTop, Hero.Position.Y, 0.05f);
        Assert.True(
            Slime.Position.X > PlatformerDemo.GapRight && Slime.Position.Y > -0.05f,
            $"slime at {Slime.Position}"
        );
        Assert.Equal((hero - PlatformerDemo.PitDamage, slime), (Hero.Health, Slime.Health));
        Assert.Contains(Scene.FindAll<DemoBurst>(includeInactive: true), burst => burst.SceneObject.Name == "Splash");
    }

    /// <summary>
    /// An arrow that hits the hero sticks a moment and goes: it stayed across his eyes for two seconds, and rode on his
    /// helmet, through his respawn, until the slime next shot.
    /// </summary>
    [Fact]
    public void AnArrowThatHitsTheHeroIsGoneFromHimSoonAfter()
    {
        Start();
        Place(Hero, 12);
        Place(Slime, 16.5f, facing: -1);
        var health = Hero.Health;
        RunUntil(() => Hero.Health < health, limitSeconds: 4);
        Assert.Contains(Hero.SceneObject.FindAllInChildren<Projectile>(), shot => shot.SceneObject.ActiveInHierarchy);
        // Out of the slime's reach, so that no new arrow comes.
        Hero.Position = new Vector3(-5, 0, 0);
        Run(0.6f);
        Assert.DoesNotContain(
            Hero.SceneObject.FindAllInChildren<Projectile>(includeInactive: true),
            shot => shot.SceneObject.ActiveInHierarchy
        );
    }

    /// <summary>At the arena's far wall the frame takes in the wall: it stopped at the wall's foot, the hero at its edge.</summary>
    [Fact]
    public void AtTheArenasFarWallTheHeroStaysWellInsideTheFrame()
    {
        Start();
        Slime.SceneObject.SetActive(false);
        Place(Hero, 22);
        Down(Key.Right);
        Run(1.5f);
        Up(Key.Right);
        Assert.True(Hero.Position.X > 25, $"the hero at {Hero.Position}");
        var seen = Camera.Main!.WorldToViewport(Hero.Position + new Vector3(0, 0.6f, 0));
        Assert.InRange(seen.X, 0.2f, 0.8f);
    }

    [Fact]
    public void TheHerosPathIsTheSameAtThirtyAndAHundredAndTwentyFramesASecond()
    {
        var paths = new List<List<Vector3>>();
        foreach (var frameSeconds in (ReadOnlySpan<float>)[1f / 30, 1f / 120])
        {
            Restart();
            _demo = Show();
            Start(frameSeconds);
            // Press on the same physics step at both rates: at a whole tenth of a second, a frame boundary for both.
            while (MathF.Abs(Clock.Time * 10 - MathF.Round(Clock.Time * 10)) > 1e-3f || Clock.Time < 0.5f)
                Step(1, frameSeconds);
            var path = new List<Vector3>();
            // A tenth of a second is a whole number of frames at both rates.
            void Play(int tenths)
            {
                for (var i = 0; i < tenths; i++)
                {
                    Step(MathX.RoundToInt(0.1f / frameSeconds), frameSeconds);
                    path.Add(Hero.PhysicalPosition);
                }
            }
            Down(Key.Right);
            Play(8);
            Down(Key.Space);
            Play(3);
            Up(Key.Space);
            Play(10);
            Up(Key.Right);
            Play(5);
            paths.Add(path);
        }
        Assert.All(
            paths[0].Zip(paths[1]),
            pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f, $"{pair}")
        );
    }

    [Fact]
    public void ThreeQuickPressesPlayTheWholeComboOnTheSlimeAndAPressSoonAfterASwingContinuesIt()
    {
        Start();
        Place(Slime, 20, facing: -1);
        _demo.SlimeBrain.Enabled = false;
        Place(Hero, 19.2f);
        var health = Slime.Health;
        var swings = new List<int>();
        for (var press = 0; press < 3; press++)
        {
            Tap(Key.J);
            Step(3);
        }
        RunUntil(() =>
        {
            if (Hero.CurrentState is MeleeAttack && (swings.Count == 0 || swings[^1] != _demo.HeroSwings.CurrentAttack))
                swings.Add(_demo.HeroSwings.CurrentAttack);
            return Hero.CurrentState is null;
        });
        Assert.Equal([0, 1, 2], swings);
        Assert.True(Slime.Health <= health - 12, $"The combo left the slime at {Slime.Health} of {health}.");

        // One swing, then a press within 0.3 s of its end plays the second.
        Place(Hero, 19.2f);
        Tap(Key.J);
        RunUntil(() => Hero.CurrentState is null);
        Run(0.15f);
        Tap(Key.J);
        Step();
        Assert.Equal(1, _demo.HeroSwings.CurrentAttack);
    }

    [Fact]
    public void AHeroWhoWalksIntoTheSlimeStopsAgainstItsLookRatherThanInsideIt()
    {
        Start();
        Place(Slime, 20, facing: -1);
        _demo.SlimeBrain.Enabled = false;
        Place(Hero, 17);
        // Half of each one's drawn width, less a little of the outlines: the hero's look is 0.8 wide, the slime's 1.
        var apart = float.MaxValue;
        Down(Key.Right);
        for (var frame = 0; frame < 90; frame++)
        {
            Step();
            apart = MathF.Min(apart, Slime.Position.X - Hero.Position.X);
        }
        Up(Key.Right);
        Assert.True(apart > 0.84f, $"The hero came within {apart} of the slime's middle.");
    }

    [Fact]
    public void ABombHitsEveryoneInItsRadiusOnceAndItsSlowHalvesTheSlimesWalkForTwoSeconds()
    {
        Start();
        _demo.SlimeBrain.Enabled = false;
        Place(Slime, 16, facing: -1);
        // A second slime beside the first, within the blast, and one well outside it.
        var beside = Slime.Instantiate(Slime.Transform.Parent);
        var far = Slime.Instantiate(Slime.Transform.Parent);
        beside.Reset(_demo.Setup, 1);
        far.Reset(_demo.Setup, 1);
        Place(beside, 16.8f, facing: -1);
        Place(far, 22, facing: -1);
        Place(Hero, 12);
        var walk = Slime.SceneObject.Get<Side2DMove>()!;
        var (health, speed) = (Slime.Health, walk.walkSpeed);
        Tap(Key.L);
        RunUntil(() => Slime.Health < health, limitSeconds: 3);
        var hit = Clock.FixedTime;
        Assert.Equal(health - _demo.HeroBombs.damage, Slime.Health);
        Assert.Equal(health - _demo.HeroBombs.damage, beside.Health);
        Assert.Equal(health, far.Health);
        Assert.Equal(speed / 2, walk.walkSpeed);
        Assert.Equal(1, Scene.FindAll<DemoBurst>().Count(burst => burst.shakeCamera && burst.IsActive));

        RunUntil(() => walk.walkSpeed == speed, limitSeconds: 3);
        Assert.InRange(Clock.FixedTime - hit, 2 - Clock.FixedDelta / 2, 2 + 2 * Clock.FixedDelta);
        Assert.Equal(health - _demo.HeroBombs.damage, Slime.Health);
    }

    [Fact]
    public void TheHudFollowsTheHerosHealthAndTheGemHePicksUp()
    {
        Start();
        Run(0.1f);
        var gauge = _demo.Root.FindInChildren<HeroGauge>()!;
        var gems = _demo.Root.FindInChildren<FollowedCount>()!;
        Assert.Equal(
            ($"{Hero.MaxHealth:0}/{Hero.MaxHealth:0}", 1f, "0"),
            (gauge.label.Text, gauge.fill.FillAmount, gems.label.Text)
        );

        var hit = new DamageData(Hero.MaxHealth / 4, Hero.Position);
        Hero.TakeDamage(ref hit);
        Down(Key.Right);
        RunUntil(() => !_demo.Gem.SceneObject.ActiveSelf, limitSeconds: 2);
        Up(Key.Right);
        Step(2);
        Assert.Equal($"{MathF.Ceiling(Hero.Health):0}/{Hero.MaxHealth:0}", gauge.label.Text);
        Assert.Equal(Hero.Health / Hero.MaxHealth, gauge.fill.FillAmount, 0.001f);
        Assert.Equal("1", gems.label.Text);
    }

    [Fact]
    public void TheGemGrantsADecoyThatLivesFiveSecondsAndCoolsTheCastDown()
    {
        Start();
        Down(Key.Right);
        RunUntil(() => !_demo.Gem.SceneObject.ActiveSelf, limitSeconds: 2);
        Up(Key.Right);
        Run(0.5f);
        var cast = Assert.IsType<DecoyModuleData.Module>(Hero.States[PlatformerDemo.DecoyAction].Module);

        Tap(Key.C);
        RunUntil(() => cast.Decoy is { Active: true }, limitSeconds: 1);
        var decoy = cast.Decoy!;
        var released = Clock.FixedTime;
        Assert.Equal((Hero.MaxHealth / 2, Hero.MaxHealth / 2), (decoy.MaxHealth, decoy.Health));
        Assert.Equal(Hero.Team, decoy.Team);
        Assert.Equal(_demo.HeroSwings.damage / 2, decoy.States[0].Module is MeleeAttack melee ? melee.damage : 0);

        // Too soon: the cast does not start.
        Run(1);
        Tap(Key.C);
        Step();
        Assert.Null(Hero.CurrentState);

        RunUntil(() => !decoy.Active, limitSeconds: 6);
        Assert.InRange(Clock.FixedTime - released, 5, 5 + 2 * Clock.FixedDelta);
        Tap(Key.C);
        Step();
        Assert.Same(cast, Hero.CurrentState);
    }

    [Fact]
    public void ADecoyStopsShortOfTheSlimeAndStrikesItFromThere()
    {
        Start();
        Down(Key.Right);
        RunUntil(() => !_demo.Gem.SceneObject.ActiveSelf, limitSeconds: 2);
        Run(1);
        Up(Key.Right);
        var cast = Assert.IsType<DecoyModuleData.Module>(Hero.States[PlatformerDemo.DecoyAction].Module);
        Tap(Key.C);
        RunUntil(() => cast.Decoy is { Active: true }, limitSeconds: 1);
        var decoy = cast.Decoy!;
        var health = Slime.Health;
        // Half of each one's body and a little room: at 0.9 the decoy ran into the slime and shoved it along.
        var apart = float.MaxValue;
        RunUntil(
            () =>
            {
                apart = MathF.Min(apart, Slime.Position.X - decoy.Position.X);
                return !decoy.Active;
            },
            limitSeconds: 6
        );
        Assert.True(apart > 1, $"The decoy came within {apart} of the slime's middle.");
        Assert.True(Slime.Health < health, "The decoy never struck the slime.");
    }

    [Fact]
    public void TheCameraTakesTheAreaOfHigherPriorityAndSettlesWithoutOvershoot()
    {
        Start();
        // Long enough for the camera to come in from where the scene's camera stood to the meadow's depth.
        Run(1);
        var meadow = (Camera2DComponent.Data)_level.RootComponents[_demo.MeadowArea];
        var arena = (Camera2DComponent.Data)_level.RootComponents[_demo.ArenaArea];
        Assert.Same(meadow.data, _demo.Rig.Data);
        Assert.Equal(-meadow.data.zOffset, _demo.Rig.Transform.Position.Z, 0.01f);

        // Both areas overlap over the arena's edge; the arena's priority wins there.
        Place(Hero, 11);
        Assert.True(meadow.IsActive && arena.IsActive);
        Assert.Same(arena.data, _demo.Rig.Data);
        var depths = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            Step();
            depths.Add(_demo.Rig.Transform.Position.Z);
        }
        Assert.Equal(depths.OrderDescending(), depths);
        Assert.Equal(-arena.data.zOffset, depths[^1], 0.01f);

        Place(Hero, -4);
        Assert.Same(meadow.data, _demo.Rig.Data);
    }

    [Fact]
    public void TheSlimeChoosesItsRulesByWhereTheHeroStandsAndReportsItsDeathOnce()
    {
        Start();
        Place(Slime, 18, facing: -1);
        var brain = _demo.SlimeBrain;
        int RuleFor(float heroX)
        {
            brain.Enabled = false;
            Place(Hero, heroX);
            Place(Slime, 18, facing: -1);
            brain.Initialize(Slime);
            brain.Enabled = true;
            RunUntil(() => brain.CurrentRuleId >= 0, limitSeconds: 1);
            return brain.CurrentRuleId;
        }
        Assert.Equal(0, RuleFor(17));
        Assert.Equal(1, RuleFor(16));
        Assert.Equal(3, RuleFor(19.5f));

        var deaths = 0;
        Slime.OnDeath = _ => deaths++;
        for (var hit = 0; hit < 12; hit++)
        {
            var damage = new DamageData(5, Hero.PhysicalCenter);
            Slime.TakeDamage(ref damage);
        }
        Assert.Equal(1, deaths);
        RunUntil(() => !Slime.Enabled, limitSeconds: 2);
    }
}
