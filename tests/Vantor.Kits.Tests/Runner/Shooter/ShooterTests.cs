/*
 * Checks the shooter a runner carries: when it fires, how its bullets fly, how gate totals change
 * its shots, and what stands in for unusable settings. Tests of a whole level go through
 * PlayShooter, which alters the runner template before the level copies it, then run the clock and
 * inspect Flying and the log. The others build a lone character, shooter, property table or
 * placement and call it directly. Settings faults are expected as a single logged error while the
 * game plays on, so the tests check the behaviour and the log together.
 */
using Vantor.Kits.Demos.Runner;
using Vantor.RoadGenerator;
using Vantor.ShooterRunner;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner.Shooter;

public sealed class ShooterTests : ShooterLevelTest
{
    private static RunnerCharacter Character() => new SceneObject("character").Add<RunnerCharacter>();

    /// <summary>
    /// The design callback edits the template, so its changes must be made before Play spawns the
    /// runner. The character returned is the spawned instance, not the template; later changes to
    /// gates or shooters belong on it.
    /// </summary>
    private RunnerCharacter PlayShooter(Action<ShooterController> design)
    {
        var template = RunnerProps.Runner(RunnerProps.Bullet());
        design(template.SceneObject.Get<RunnerCharacter>()!.shooterModule.shooterRes!);
        var road = layout.Add(new RoadGeneratorComponent(), Road(Slab(80, width: 8)));
        var runner = layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            new RoadElementTemplateSpawnerComponent.Data
            {
                res = template,
                roadElementData = new RoadElementData { roadGenerator = road },
            }
        );
        Play();
        return Live<RoadElementTemplateSpawnerComponent.Data>(runner).Instance!.SceneObject.Get<RunnerCharacter>()!;
    }

    /// <summary>
    /// The search takes in inactive objects and leaves the decision to the bullet's own IsActive,
    /// so spent bullets that are still under the player are not counted.
    /// </summary>
    private List<ReusableBullet> Flying() =>
        [
            .. Player
                .SceneObject.FindAllInChildren<ReusableBullet>(includeInactive: true)
                .Where(bullet => bullet.IsActive),
        ];

    [Fact]
    public void AVolleyIsScheduledOncePerCooldownEvenWhenItsSpreadsAreDelayed()
    {
        PlayShooter(shooter =>
        {
            shooter._startingCooldown = 0.45f;
            // The 0.3 s wait is where a volley could be scheduled again. One repeated at 0.5 s,
            // for example, would fire at 0.8 s and be a second bullet in flight when the run ends.
            shooter._shooterProperties.repeatDelays = [new() { delays = [0.3f] }];
        });
        Run(1);

        // One volley scheduled at 0.45 s fires at 0.75 s; the next, scheduled at 0.9 s, has not fired yet.
        Assert.Single(Flying());
    }

    [Fact]
    public void BulletsRideTheRoadAtTheirSpeedAndGrowWithTheSizeGates()
    {
        var size = new GateType();
        var character = PlayShooter(shooter => shooter._shooterProperties.bulletSizeType = size);
        // The size total goes to the spawned character before the wait for a bullet, so the first
        // one found should already be enlarged.
        character.GateTypes.Add(size, 0.5f);
        RunUntil(() => Flying().Count > 0, limitSeconds: 2);
        var bullet = Flying()[0];
        var start = bullet.Transform.Position;
        Run(0.5f);

        // At a speed of 14, half a second covers 7 along the road, give or take 0.3 for the steps.
        // A size total of 0.5 scales the bullet to 1 + 0.5 = 1.5, and its damage with it, from 2
        // to 3.
        Near.Equal(14 * 0.5f, bullet.Transform.Position.Z - start.Z, 0.3f);
        Assert.Equal(new Vector3(1.5f), bullet.Transform.LocalScale);
        Assert.Equal(2 * 1.5f, bullet.Data.damage);
    }

    // A table left empty or an entry without its list shoots as the default entry does, named once as the level loads.
    [Theory]
    [InlineData("no multishots", "multiShotDatas is empty")]
    [InlineData("no spreads", "spreadShotDatas is missing")]
    [InlineData("no repeats", "repeatDelays is empty")]
    [InlineData("a multishot of no positions", "multiShotDatas[1] has no xPositions")]
    public void AShotTableThatHoldsNothingShootsOneStraightShotAndIsNamedOnce(string fault, string named)
    {
        PlayShooter(shooter =>
        {
            var properties = shooter._shooterProperties;
            switch (fault)
            {
                case "no multishots":
                    properties.multiShotDatas = [];
                    break;
                case "no spreads":
                    properties.spreadShotDatas = null!;
                    break;
                case "no repeats":
                    properties.repeatDelays = [];
                    break;
                default:
                    // The addition of 1 moves the starting level to entry 1, the one without
                    // positions; entry 0 is sound, so the fault is only met because of it.
                    properties.multiStartAddition = 1;
                    properties.multiShotDatas = [new() { xPositions = [0] }, new() { xPositions = null! }];
                    break;
            }
        });
        // Long enough for several volleys, so an error repeated with each shot would break the
        // count of one below.
        Run(3);

        Assert.NotEmpty(Flying());
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(named);
    }

    // A value of no number or outside its range in a table, the shooter, the bullet's data or the shooters' placement
    // is named once and its default shoots instead: NaN shifts, angles and placements flooded the physics with bullets
    // at no place, a NaN or negative delay or no template shot nothing, a NaN or negative cooldown fired every frame
    // or at the fastest, a NaN speed left the bullets standing and a negative damage or a shift of a billion went
    // unsaid, none of it named.
    [Theory]
    [InlineData("xPositions", "multiShotDatas[0].xPositions[0] is NaN", 1, 1)]
    [InlineData("xPositions far", "multiShotDatas[0].xPositions[0] is 1E+09, outside -1 to 1, so 1 stands in", 1, 1)]
    [InlineData("angles", "spreadShotDatas[0].angles[0] is Infinity, not a number, so 0 stands in", 1, 1)]
    [InlineData("delays", "repeatDelays[0].delays[0] is NaN", 1, 1)]
    [InlineData(
        "delays out",
        "repeatDelays[0].delays[0] is -1, outside 0 to 1, so 0 stands in; and its repeatDelays[0].delays[1] is 50, outside 0 to 1, so 1 stands in",
        2,
        1
    )]
    [InlineData("bounces", "bouncableFrequencies[0] is NaN, not a number, so 0 stands in", 1, 1)]
    [InlineData("cooldown", "_startingCooldown is NaN, not a number, so 1 s stands in", 1, 1)]
    [InlineData("cooldown below", "_startingCooldown is -1, below 0, so 1 s stands in", 1, 1)]
    [InlineData("speed", "bullet data.speed is NaN, not a number, so 10 stands in", 1, 1)]
    [InlineData("damage", "bullet data.damage is -3, below 0, so 1 stands in", 1, 1)]
    [InlineData("destroyTime", "bullet data.destroyTime is -5, below 0, so 2 stands in", 1, 1)]
    [InlineData("offset", "placementModule.offset is <NaN, NaN, NaN>, not a number, so <0.4, 0.4, 0> stands in", 3, 3)]
    [InlineData(
        "offset far",
        "placementModule.offset is <1E+30, 0, 0>, more than 100000 m out, so <0.4, 0.4, 0> stands in",
        3,
        3
    )]
    [InlineData(
        "startPosition",
        "placementModule.startPosition is <NaN, 0, 0>, not a number, so <0, 0, 0> stands in",
        1,
        1
    )]
    [InlineData(
        "maxXCount",
        "placementModule.maxXCount is 0, where a row holds one shooter or more, so 3 stands in",
        3,
        3
    )]
    [InlineData("gate factor", "gate type 'Rate' has a _multiplier of NaN, not a number, so 1 stands in", 1, 1)]
    [InlineData("modifier", "gateTypeModifiers[0].multiplier is Infinity, not a number, so 1 stands in", 1, 1)]
    [InlineData("gate factor below", "gate type 'Rate' has a _multiplier of -1, below 0, so 1 stands in", 1, 1)]
    [InlineData(
        "no shooter template",
        "startShooterCount is 3, but it has no shooterRes to copy, so it starts with none",
        0,
        0
    )]
    [InlineData("no shooters", "startShooterCount is -3, below 0, so it starts with none", 0, 0)]
    [InlineData(
        "a bullet that never stops",
        "stops neither by time nor by distance, so one that misses flies for ever",
        1,
        1
    )]
    [InlineData("a bullet's bounce floor", "_bounceMinY is NaN, not a number, so 0 stands in", 1, 1)]
    [InlineData(
        "a bullet of another kind",
        "bullet is a ParticleEffect, where it takes a ReusableBullet, so it shoots nothing",
        0,
        1
    )]
    [InlineData("no bullet", "bullet has no template, so it shoots nothing", 0, 1)]
    public void AShooterValueOfNoNumberOrOutsideItsRangeIsNamedOnceAndItsDefaultShoots(
        string fault,
        string named,
        int bullets,
        int shooters
    )
    {
        // Each case spoils one setting on the template and leaves the rest as the demo has them.
        // In the data rows, bullets is the fewest that must be in flight after the run, and
        // shooters the exact number the character must carry.
        var character = PlayShooter(shooter =>
        {
            var properties = shooter._shooterProperties;
            // Taken by ref so that the assignments below reach the character's own module; with a
            // plain local they would be lost if the module is a value type.
            ref var module = ref shooter.runner!.SceneObject.Get<RunnerCharacter>()!.shooterModule;
            switch (fault)
            {
                case "xPositions":
                    properties.multiShotDatas = [new() { xPositions = [float.NaN] }];
                    break;
                case "xPositions far":
                    properties.multiShotDatas = [new() { xPositions = [1e9f] }];
                    break;
                case "angles":
                    properties.spreadShotDatas = [new() { angles = [float.PositiveInfinity] }];
                    break;
                case "delays":
                    properties.repeatDelays = [new() { delays = [float.NaN] }];
                    break;
                case "delays out":
                    // Two bad delays in one list must share one error: -1 becomes 0 and 50 becomes
                    // 1, so each volley shoots once at once and once a second later.
                    properties.repeatDelays = [new() { delays = [-1, 50] }];
                    break;
                case "bounces":
                    properties.bouncableFrequencies = [float.NaN];
                    break;
                case "cooldown":
                    shooter._startingCooldown = float.NaN;
                    break;
                case "cooldown below":
                    shooter._startingCooldown = -1;
                    break;
                case "speed":
                    module.data.speed = float.NaN;
                    break;
                case "damage":
                    module.data.damage = -3;
                    break;
                case "destroyTime":
                    module.data.destroyTime = -5;
                    break;
                case "offset":
                    // A lone shooter sits in the middle and would not show the offset, so the
                    // cases that spoil the row layout carry three.
                    module.startShooterCount = 3;
                    module.placementModule.offset = new Vector3(float.NaN);
                    break;
                case "offset far":
                    module.startShooterCount = 3;
                    module.placementModule.offset = new Vector3(1e30f, 0, 0);
                    break;
                case "startPosition":
                    module.placementModule.startPosition = new Vector3(float.NaN, 0, 0);
                    break;
                case "maxXCount":
                    module.startShooterCount = 3;
                    module.placementModule.maxXCount = 0;
                    break;
                case "gate factor":
                    // The type is named because the expected message quotes the name.
                    properties._rateType = new GateType { Name = "Rate", _multiplier = float.NaN };
                    break;
                case "gate factor below":
                    properties._rateType = new GateType { Name = "Rate", _multiplier = -1 };
                    break;
                case "no shooter template":
                    module.startShooterCount = 3;
                    module.shooterRes = null;
                    break;
                case "modifier":
                    shooter.runner!.SceneObject.Get<RunnerCharacter>()!.gateTypeModifiers =
                    [
                        new()
                        {
                            gateType = new GateType { Name = "Damage" },
                            multiplier = float.PositiveInfinity,
                        },
                    ];
                    break;
                case "no shooters":
                    module.startShooterCount = -3;
                    break;
                case "a bullet that never stops":
                    ((ReusableBullet)shooter.bullet.ReferenceItem!).destroyByDistance = false;
                    break;
                case "a bullet's bounce floor":
                    ((ReusableBullet)shooter.bullet.ReferenceItem!)._bounceMinY = float.NaN;
                    properties.bouncableFrequencies = [0.3f];
                    break;
                case "a bullet of another kind":
                    shooter.bullet = new ReusableReference(new SceneObject("Sparks").Add<ParticleEffect>());
                    break;
                // Serves the "no bullet" case, but a fault name without a label of its own would
                // land here too, so a new data row needs its own case.
                default:
                    shooter.bullet = default;
                    break;
            }
        });
        Run(1.5f);

        // The demo's bullets live 2 s: one volley a second (the default cooldown, 0.45 s as the demo has it), from
        // each shooter, of one bullet or, with two delays, two.
        var flying = Flying();
        // At 0.45 s, volleys leave at 0.45, 0.9 and 1.35 s, three within the 1.5 s run, hence the
        // upper bound of 3 × bullets. A spoiled cooldown falls back to 1 s, which leaves time for
        // one volley only. In the rows with 0 bullets both bounds are 0, so nothing may fly.
        Assert.InRange(flying.Count, bullets, fault.StartsWith("cooldown") ? 1 : 3 * bullets);
        // These checks pass on an empty list, so the rows without bullets rest on the count above
        // and the error below. For the others they show that no unusable number reached a bullet's
        // place or damage.
        Assert.All(flying, bullet => Assert.InRange(bullet.Transform.Position.X, -5, 5));
        Assert.All(flying, bullet => Assert.True(float.IsFinite(bullet.Transform.Position.Z)));
        Assert.All(flying, bullet => Assert.InRange(bullet.Data.damage, 0, 10));
        Assert.Equal(shooters, character.shooterModule.Shooters.Count);
        Assert.All(
            character.shooterModule.Shooters,
            shooter =>
            {
                // The shooters are checked apart from their bullets, since a bad speed or
                // placement could sit in them before a shot shows it.
                Assert.True(float.IsFinite(shooter.data.speed));
                Assert.InRange(shooter.Transform.Position.X, -5, 5);
                Assert.InRange(shooter.Transform.Position.Y, -5, 5);
            }
        );
        // Counted over the whole run, so a fault reported again by a later volley or by a second
        // or third shooter fails here.
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(named);
    }

    // A gate factor of 0 makes every total of its gates 0: at a fire rate of 0 the shooter fired nothing, unsaid. It is
    // kept, and named once by the type's own name, which often says it is a gate type already.
    [Fact]
    public void AGateFactorOfNoneIsNamedByTheTypesOwnName()
    {
        PlayShooter(shooter =>
            shooter._shooterProperties._rateType = new GateType { Name = "Gate type Fire rate", _multiplier = 0 }
        );
        Run(0.1f);

        // Picked out by its text and not by its level, so the test fixes the wording and the
        // single report but not the severity.
        var line = Assert.Single(Logged, entry => entry.Message.Contains("_multiplier"));
        Assert.Contains(
            ": the _multiplier of 'Gate type Fire rate' is 0, which makes every total of those gates 0, and with it "
                + "what the shooter reads from them: at a fire rate of 0 no shot is fired.",
            line.Message
        );
    }

    // A shooter added before the character began was dropped unsaid, and one added with no template to copy too.
    [Fact]
    public void AShooterAddedBeforeTheStartIsThereFromItAndOneOfNoTemplateIsRefused()
    {
        // AddShooter is called on the template, before any level runs. The demo's one starting
        // shooter and this one make the 2 expected after the start.
        var character = PlayShooter(shooter => shooter.runner!.SceneObject.Get<RunnerCharacter>()!.AddShooter());

        Assert.Equal(2, character.shooterModule.Shooters.Count);
        // Removing the template afterwards leaves the existing shooters alone: AddShooter must
        // throw, and the count must still be 2.
        character.shooterModule.shooterRes = null;
        var refused = Assert.Throws<InvalidOperationException>(character.AddShooter);
        Assert.EndsWith(
            "the shooterModule has no shooterRes to copy, so AddShooter adds nothing; give it the shooter template.",
            refused.Message
        );
        Assert.Equal(2, character.shooterModule.Shooters.Count);
    }

    // Two hundred thousand shooters took minutes to set up (each laid out all before it) and never reached a frame.
    [Fact]
    public void AShooterCountPastTheMostIsNamedAndTheMostStandIn()
    {
        var character = Character();
        // This template has no bullet, which accounts for the second error expected below.
        character.shooterModule.shooterRes = new SceneObject("shooter template").Add<ShooterController>();
        character.shooterModule.startShooterCount = 5000;

        // Called directly on a character outside any level, so the count is limited here and no
        // frame needs to run.
        character.shooterModule.Initiliaze(character);
        character.AddShooter();
        character.AddShooter();

        Assert.Equal(1000, character.shooterModule.Shooters.Count);
        ExpectError("startShooterCount is 5000, more than the 1000 a character carries, so 1000 stand in");
        ExpectError("bullet has no template, so it shoots nothing");
        // Both errors have been claimed by ExpectError, so what is left in the log is the warning,
        // given once although AddShooter was turned down twice.
        var warned = Assert.Single(Logged);
        Assert.Contains("carries 1000 shooters, the most a character carries; no more are added", warned.Message);
    }

    /// <summary>
    /// With no rate gates the cooldown is the full 1 s. A rate of 0.95 already reaches the floor of
    /// 0.1 s and 5 goes no lower, while a negative rate does not lengthen it beyond 1 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.95f, 0.1f)]
    [InlineData(5, 0.1f)]
    [InlineData(-3, 1)]
    public void TheCooldownShortensWithRateGatesWithinItsBounds(float rate, float cooldown)
    {
        var type = new GateType();
        var character = Character();
        var shooter = new SceneObject("shooter").Add(
            new ShooterController { _shooterProperties = new ShooterController.ShooterProperties { _rateType = type } }
        );
        // Ties the shooter to the character whose totals it reads. The rate is added after this,
        // so TargetCooldown must follow totals that change later.
        shooter.InitializeBulletData(default, character);
        character.GateTypes.Add(type, rate);

        Near.Equal(cooldown, shooter.TargetCooldown, 1e-5f);
    }

    /// <summary>
    /// Totals are cut to a whole level and held within the table: 1.9 takes entry 1, -7 the first
    /// entry, and 40 the last, entry 3.
    /// </summary>
    [Theory]
    [InlineData(-7, 0)]
    [InlineData(1.9f, 1)]
    [InlineData(40, 3)]
    public void GateLevelsPastEitherEndOfATableTakeItsNearestEntry(float total, int entry)
    {
        var type = new GateType();
        var character = Character();
        var properties = RunnerGates.Properties();
        properties._multiShotType = type;
        properties.Init(character);
        character.GateTypes.Add(type, total);

        // Compares the list by reference, so another entry with equal positions would not pass.
        Assert.Same(properties.multiShotDatas[entry].xPositions, properties.Multi.xPositions);
    }

    /// <summary>
    /// The numbers are X and Y pairs, one per shooter in list order. Rows hold three: middle, one
    /// offset to the right, one to the left. Five shooters fill the first row and start a second at
    /// Y = 1, shifted by xOffset, so its X values are 0.2 and 1.2. Two shooters have no middle and
    /// stand at 1 and -1.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0f, 0, 1, 0, -1, 0, 0.2f, 1, 1.2f, 1 })]
    [InlineData(4, new[] { 0f, 0, 1, 0, -1, 0, 0.2f, 1 })]
    [InlineData(2, new[] { 1f, 0, -1, 0 })]
    public void ShootersAreLaidInRowsThatAlternateSidesAndNoneIsLeftBehind(int count, float[] expected)
    {
        var placement = new RunnerCharacter.ShooterPlacementModule
        {
            offset = new(1, 1, 0.5f),
            maxXCount = 3,
            xOffset = 0.2f,
        };
        var shooters = Enumerable
            .Range(0, count)
            .Select(i => new SceneObject($"shooter {i}").Add<ShooterController>())
            .ToList();
        // Starts each shooter far from any expected place, so one that the placement skips is
        // noticed.
        foreach (var shooter in shooters)
            shooter.Transform.LocalPosition = new Vector3(9, 9, 9);

        placement.ReplaceShooters(shooters);

        Assert.Equal(
            expected,
            shooters.SelectMany(shooter =>
                new[] { shooter.Transform.LocalPosition.X, shooter.Transform.LocalPosition.Y }
            )
        );
        // Leaves out the first shooter when it stands in the middle of the first row, as with
        // counts of 5 and 4; its depth is not checked. With 2 there is no middle one, so both must
        // be at 0.5.
        Assert.All(
            shooters.Skip(count % 2 == 1 || count > 3 ? 1 : 0),
            shooter => Assert.Equal(0.5f, shooter.Transform.LocalPosition.Z)
        );
    }
}
