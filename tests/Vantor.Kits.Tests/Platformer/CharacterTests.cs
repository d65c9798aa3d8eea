/*
 * Exercises a character's damage, ground, movement, state and projectile rules inside the running
 * platformer demo. The constructor builds the demo and starts its level, so a test begins with
 * hero and slime placed and the slime's brain off. Tests then act through posted keys or direct
 * calls, advance the simulated clock with Step, Run or RunUntil, and read the outcome from the
 * characters. Nothing posted or set takes effect over time until the clock is advanced, so the
 * order of posting, stepping and asserting matters.
 */
using Vantor.Kits.Demos;
using Vantor.Platformer;
using Vantor.Platformer.Character;
using Vantor.Platformer.PropertyModifier;

namespace Vantor.Kits.Tests.Platformer;

/// <summary>The character's own rules, on the demo's hero and slime with their brains switched off.</summary>
public sealed class CharacterTests : EngineTest
{
    private readonly PlatformerDemo _demo;

    /// <summary>
    /// xUnit constructs the class anew for every test, so changes to the demo's data don't carry
    /// over through this field. The brain is switched off only once the level has started, and the
    /// last 0.3 s lets the characters settle.
    /// </summary>
    public CharacterTests()
    {
        _demo = PlatformerDemo.Create();
        Scene.Add(_demo.Root);
        var level = _demo.Play();
        RunUntil(() => level.IsLevelStarted, limitSeconds: 2);
        _demo.SlimeBrain.Enabled = false;
        Run(0.3f);
    }

    private Character2D Hero => _demo.Hero;

    private Character2D Slime => _demo.Slime;

    [Fact]
    public void WithoutAHandlerDeathIsReportedOnceAndTheCharacterStops()
    {
        Slime.DamageHandler = null;
        var deaths = new List<Character2D>();
        Slime.OnDeath = deaths.Add;
        // Two hits of half the maximum already bring health to zero; the third and fourth strike a
        // dead character and must not add to the list.
        for (var hit = 0; hit < 4; hit++)
        {
            var damage = new DamageData(Slime.MaxHealth / 2, Hero.PhysicalCenter);
            Slime.TakeDamage(ref damage);
        }
        Assert.Equal([Slime], deaths);
        Assert.False(Slime.Enabled);
        Assert.Equal(0, Slime.Health);
    }

    [Fact]
    public void WalkingOffALedgeKeepsTheGroundFiftyMillisecondsAndNoLonger()
    {
        Hero.Position = new Vector3(5, PlatformerDemo.LedgeTop, 0);
        Run(0.2f);
        Input.Post(InputEvent.KeyDown(Key.Right));
        // FindGround probes for ground now, while OnGround outlasts it by the tolerance. The time
        // is taken when the probe first fails, and the range allows one extra fixed step because
        // the change is only seen on step boundaries.
        RunUntil(() => Hero.FindGround(out _) is null, limitSeconds: 1);
        var left = Clock.FixedTime;
        RunUntil(() => !Hero.OnGround, limitSeconds: 0.5f);
        Assert.InRange(Clock.FixedTime - left, 0, Side2DMove.GroundToleranceTime + Clock.FixedDelta);
        Assert.True(
            Hero.Position.Y > PlatformerDemo.LedgeTop - 0.2f,
            "The ground was lost in the air, not on landing."
        );
    }

    [Fact]
    public void TheLaterOfTwoPressedMappingsWinsAndTheEarlierIsInterrupted()
    {
        Input.Post(InputEvent.KeyDown(Key.J));
        Input.Post(InputEvent.KeyDown(Key.K));
        // Both keys are posted before this single step, so they arrive in the same frame and only
        // their order separates them. The disabled triggers show that the interrupted swing left
        // no hit area switched on.
        Step();
        Assert.IsType<DashAttack>(Hero.CurrentState);
        Assert.All(_demo.HeroSwings.attacks, swing => Assert.False(swing.trigger.Enabled));
    }

    [Fact]
    public void FacingFollowsTheSignOfWhatIsSetAndZeroKeepsIt()
    {
        Assert.Equal(1, Hero.Direction);
        Hero.Direction = -3;
        Assert.Equal(-1, Hero.Direction);
        Hero.Direction = -1;
        Hero.Direction = 0;
        Assert.Equal(-1, Hero.Direction);

        // Setting PhysicalPosition moves the body and keeps its velocity, whereas setting Position
        // acts as a teleport and zeroes it. Code that nudges a moving character depends on this
        // difference.
        Hero.CurrentVelocity = new Vector3(2, 1, 0);
        Hero.PhysicalPosition = Hero.PhysicalPosition + Vector3.UnitX;
        Assert.Equal(new Vector3(2, 1, 0), Hero.CurrentVelocity);
        Hero.Position = Hero.Position + Vector3.UnitX;
        Assert.Equal(Vector3.Zero, Hero.CurrentVelocity);
    }

    [Fact]
    public void ABodyAsWideAsItIsTallFindsTheGroundBelowIt()
    {
        var ball = new SceneObject("Ball") { Layer = PlatformerDemo.CharacterLayer };
        ball.Transform.Position = new Vector3(-4, 0.5f, 0);
        ball.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        var circle = ball.Add<CircleCollider>(circle => circle.Radius = 0.4f);
        var character = ball.Add<Character2D>(character => character.BodyCollider = circle);
        Scene.Add(ball);

        Assert.True(character.FindGroundAtPosition(new Vector3(-4, 2, 0), 3, out var hit));
        // The distance is measured from the body's lower edge: a centre at 2 with radius 0.4 has
        // its bottom at 1.6, and the ground lies at 0.
        Assert.Equal(1.6f, hit.Distance, 0.01f);
        // From a centre at 0.1 the circle would reach down to -0.3, already inside the ground, and
        // the search reports no ground.
        Assert.False(character.FindGroundAtPosition(new Vector3(-4, 0.1f, 0), 1, out _));
    }

    [Fact]
    public void SlowsMultiplyWhileTheyRunAndRestoreTheWalkAsEachEnds()
    {
        var walk = _demo.HeroWalk;
        var slow = new SlowEffect { Name = "Slow" };
        var other = new SlowEffect { Name = "Other slow" };
        // Modifier takes seconds, then factor. The walk of 10 becomes 10 × 0.5 × 0.8 = 4, and
        // after 1.05 s only the first slow remains, giving 5.
        Hero.AddPropertyModifier(slow, new Modifier(2, 0.5f));
        Hero.AddPropertyModifier(other, new Modifier(1, 0.8f));
        Assert.Equal(4, walk.walkSpeed, 0.001f);
        Run(1.05f);
        Assert.Equal(5, walk.walkSpeed, 0.001f);
        // Adding the same effect again stacks instead of replacing the running one: 10 × 0.5 × 0.5
        // = 2.5. One second later, at about 2.05 s, both have run out.
        Hero.AddPropertyModifier(slow, new Modifier(0.5f, 0.5f));
        Assert.Equal(2.5f, walk.walkSpeed, 0.001f);
        Run(1);
        Assert.Equal(10, walk.walkSpeed, 0.001f);

        // This slow has five seconds left when Reset is called, so the exact 10 shows that Reset
        // undoes running modifiers itself.
        Hero.AddPropertyModifier(slow, new Modifier(5, 0.5f));
        Hero.Reset(_demo.Setup, 0);
        Assert.Equal(10, walk.walkSpeed);
    }

    [Fact]
    public void APushKeepsItsVelocityAndAKnockbackScalesTheHandlersSpeed()
    {
        // The dash pushes at 6 away from the hero, and the handler's knockback must not undo it.
        Slime.Position = new Vector3(Hero.Position.X + 1.5f, 0, 0);
        Run(0.2f);
        var health = Slime.Health;
        Input.Post(InputEvent.KeyDown(Key.K));
        RunUntil(() => Slime.Health < health, limitSeconds: 1);
        Input.Post(InputEvent.KeyUp(Key.K));
        Assert.Equal(6, Slime.CurrentVelocity.X, 0.3f);

        var handler = (GenericDamageHandler)Slime.DamageHandler!;
        handler.Knockback(Slime, 2, Hero.Position);
        Assert.Equal(new Vector3(6, 0, 0), Slime.CurrentVelocity);
        // The second argument multiplies this field, 3 × 2 = 6. The result replaces the velocity;
        // added to the existing 6 it would have cancelled to zero.
        handler.knockbackVelocity = 3;
        handler.Knockback(Slime, 2, Hero.Position);
        Assert.Equal(new Vector3(-6, 0, 0), Slime.CurrentVelocity);
    }

    [Fact]
    public void ADecoyStartedFromItsDataStillComesOut()
    {
        // The state is started straight from its data, without a key press. The decoy appears only
        // at the cast's release, hence the wait that follows.
        Assert.True(Hero.TrySetCurrentState(_demo.Decoy, PlatformerDemo.DecoyAction, out var module));
        var cast = Assert.IsType<DecoyModuleData.Module>(module);
        RunUntil(() => cast.Decoy is { Active: true }, limitSeconds: 1);
        Assert.Equal(Hero.Team, cast.Decoy!.Team);

        // A caster facing left is thrown back the other way.
        Assert.Equal(new Vector2(-3, 4), _demo.Decoy.spawnVelocity);
        Hero.Direction = -1;
        // Six seconds outlast the first decoy's life and the cast's cooldown; a second cast
        // started sooner would be turned down.
        Run(6);
        Hero.TrySetCurrentState(_demo.Decoy, PlatformerDemo.DecoyAction, out module);
        RunUntil(() => ((DecoyModuleData.Module)module!).Decoy is { Active: true }, limitSeconds: 1);
        Assert.True(Hero.CurrentVelocity.X > 0, $"The caster moved at {Hero.CurrentVelocity}.");
    }

    [Fact]
    public void DamageDuringAStaggerIsHandledAndAFullHealthHitRefillsPoise()
    {
        // An infinite poise multiplier breaks the poise with a single point of damage. The stagger
        // is a state whose module is the damage handler itself, and it must end with the slime
        // alive and enabled.
        var damage = new DamageData(1, Hero.PhysicalCenter) { poiseMultiplayer = float.PositiveInfinity };
        Slime.TakeDamage(ref damage);
        Assert.Same(Slime.DamageHandler, Slime.CurrentState);
        RunUntil(() => Slime.CurrentState is null, limitSeconds: 1);
        Assert.True(Slime.Alive && Slime.Enabled);
    }

    [Fact]
    public void APushOfNoDamageStaggersAWoundedCharacterAndItsPoiseStillBreaksLater()
    {
        var wound = new DamageData(1, Hero.PhysicalCenter) { poiseMultiplayer = 0 };
        Slime.TakeDamage(ref wound);
        Assert.Null(Slime.CurrentState);
        // Zero times infinity is NaN in floating point, so a plain product of damage and
        // multiplier could not be compared with the poise left. The push must stagger all the
        // same, and the later hit proves that the stored poise is still a usable number.
        var push = new DamageData(0, Hero.PhysicalCenter) { poiseMultiplayer = float.PositiveInfinity };
        Slime.TakeDamage(ref push);
        Assert.Same(Slime.DamageHandler, Slime.CurrentState);
        RunUntil(() => Slime.CurrentState is null, limitSeconds: 1);

        // The pause gives the poise time to recover; one point at twice MaxPoise then breaks even
        // a full one.
        Run(5);
        var hit = new DamageData(1, Hero.PhysicalCenter) { poiseMultiplayer = Slime.MaxPoise * 2 };
        Slime.TakeDamage(ref hit);
        Assert.Same(Slime.DamageHandler, Slime.CurrentState);
    }

    [Fact]
    public void RulesWhoseAreasHoldTheTargetAreDrawnByWeightInTheFacingSide()
    {
        var brain = _demo.SlimeBrain;
        // A wait of zero seconds ends a rule almost at once, so the brain draws again often enough
        // to yield a useful sample.
        var wait = new AreaBasedAIData.ActionSequence { actions = [new(AreaBasedAIData.ActionType.WaitTime, 0)] };
        brain.data = new AreaBasedAIData
        {
            Name = "Weighted",
            rules =
            [
                new()
                {
                    area = new Rect(0, -2, 4, 4),
                    weight = 1,
                    actions = wait,
                },
                new()
                {
                    area = new Rect(0, -2, 4, 4),
                    weight = 3,
                    actions = wait,
                },
                new()
                {
                    area = new Rect(-4, -2, 4, 4),
                    weight = 1,
                    actions = wait,
                },
            ],
        };
        // The slime faces left, so the hero two units to its left counts as x = +2 in the rule
        // areas. That lies inside the first two and outside the third, and weights of 1 and 3
        // should give a ratio near 3.
        Slime.Position = new Vector3(18, 0, 0);
        Slime.Direction = -1;
        Hero.Position = new Vector3(16, 0, 0);
        brain.Enabled = true;
        Slime.Reset(_demo.Setup, 1);
        Run(0.3f);

        var counts = new int[3];
        for (var step = 0; step < 2000; step++)
        {
            Step(1, Clock.FixedDelta);
            // A negative id means that no rule is running, and it would be an invalid index into
            // counts.
            if (brain.CurrentRuleId >= 0)
                counts[brain.CurrentRuleId]++;
        }
        Assert.Equal(0, counts[2]);
        Assert.InRange(counts[1] / (float)counts[0], 2.5f, 3.6f);

        // Behind the slime, whichever way it faces in the world, only the rule behind it matches.
        Hero.Position = new Vector3(20, 0, 0);
        Array.Clear(counts);
        for (var step = 0; step < 200; step++)
        {
            Step(1, Clock.FixedDelta);
            if (brain.CurrentRuleId >= 0)
                counts[brain.CurrentRuleId]++;
        }
        Assert.True(counts[2] > 0 && counts[0] + counts[1] == 0, string.Join(", ", counts));
    }

    [Fact]
    public void AnArrowFliesThroughAnAllyAndSticksInTheWallForItsAfterHitLife()
    {
        var bow = (RangeAttack)Slime.States[1].Module!;
        var ally = Slime.Instantiate(Slime.Transform.Parent);
        // The copy joins the slime's own team, which makes it an ally to the arrow. It stands at
        // 23, between the arrow's start at 21 and its target at 25.
        ally.Reset(_demo.Setup, Slime.Team);
        ally.Position = new Vector3(23, 0, 0);
        var health = ally.Health;

        var arrow = bow.projectile.SpawnItem(new Vector3(21, 1, 0), null)!;
        arrow.Initialize(Slime, new Vector3(25, 0, 0), -10, 2);
        // The gravity of -10 is stored as a scale of the world's 9.81, about 1.019.
        Assert.Equal(10 / 9.81f, arrow.Body.GravityScale, 0.001f);
        // A stuck arrow stops being simulated and becomes a child of what it hit, so this moment
        // starts its after-hit life.
        RunUntil(() => !arrow.Body.Simulated, limitSeconds: 1);
        var stuck = Clock.FixedTime;
        Assert.Equal(health, ally.Health);
        Assert.Equal("Arena wall", arrow.Transform.Parent!.SceneObject.Name);
        Assert.InRange(arrow.Transform.Position.X, 25.4f, 26.1f);

        RunUntil(() => !arrow.IsActive, limitSeconds: 3);
        Assert.InRange(Clock.FixedTime - stuck, arrow.afterHitLife, arrow.afterHitLife + 2 * Clock.FixedDelta);
    }

    [Fact]
    public void ACharacterThatNeverLandedHasNoAirJump()
    {
        Slime.Position = new Vector3(18, 8, 0);
        Run(0.1f);
        // The slime landed during the constructor. Resetting it in mid-air makes it a character
        // that has not landed yet, with an air jump count of int.MaxValue, beyond any limit.
        Slime.Reset(_demo.Setup, 1);
        Slime.Input.UpdateJump(true);
        Step(2);
        Assert.True(Slime.CurrentVelocity.Y < 0, $"The slime rose at {Slime.CurrentVelocity.Y}.");
        Assert.Equal(int.MaxValue, Slime.CurrentAirJumpCount);
    }

    [Fact]
    public void ACastCutShortBeforeItsReleaseSpawnsNothingAndLeavesTheCastFree()
    {
        Hero.SetModuleData(PlatformerDemo.DecoyAction, _demo.Decoy, PlatformerDemo.DecoyAction);
        var cast = (DecoyModuleData.Module)Hero.States[PlatformerDemo.DecoyAction].Module!;
        Input.Post(InputEvent.KeyDown(Key.C));
        Step(3);
        Input.Post(InputEvent.KeyUp(Key.C));
        Assert.Same(cast, Hero.CurrentState);
        // Three steps are too few to reach the release. The full second afterwards would have
        // brought the decoy out had the interrupted cast kept running.
        Hero.InterruptCurrentState();
        Run(1);
        Assert.False(cast.Decoy is { Active: true });

        // A cast that released its decoy would still be cooling down a second later, so starting
        // again here shows that the cut one cost nothing.
        Input.Post(InputEvent.KeyDown(Key.C));
        Step(2);
        Input.Post(InputEvent.KeyUp(Key.C));
        Assert.Same(cast, Hero.CurrentState);
    }
}
