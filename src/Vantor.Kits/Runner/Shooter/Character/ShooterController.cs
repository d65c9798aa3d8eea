using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner;

/// <summary>
/// One shooter on the character: it fires volleys of pooled bullets, their number, fan, repeats, size, damage,
/// range and bounce following the character's gate totals.
/// </summary>
public sealed partial class ShooterController : Component
{
    private static readonly PerRun<Shared> Statics = new(() => new Shared());

    public RunnerController? runner;
    public ReusableReference bullet;
    public Transform? spawnPosition;

    /// <summary>The slowest time between volleys.</summary>
    public float _startingCooldown = 1;

    [Transient]
    public ReusableBullet.BulletData data;

    private bool _isShooting;

    private float _currentCooldown;

    private RoutineManager.Routine _shootRoutine;

    private LevelPlayer? _player;

    private float _currentDamage;

    public ShooterProperties _shooterProperties = new();

    public bool IsShooting => _isShooting;

    public float CurrentDamage => _currentDamage;

    public ShooterProperties Properties => _shooterProperties;

    /// <summary>The character that last armed a shooter; every shooter's bullets belong to it.</summary>
    private static RunnerCharacter? SharedCharacter
    {
        get => Statics.Value.character;
        set => Statics.Value.character = value;
    }

    /// <summary>What the slowest time between volleys is, unless it is set as a number.</summary>
    public const float DefaultCooldown = 1;

    /// <summary>
    /// The time between volleys: faster with the rate gates, never below 0.1 nor above the slowest. A slowest time of
    /// no number or below 0 reads as <see cref="DefaultCooldown"/>, named by <see cref="Check"/>.
    /// </summary>
    public float TargetCooldown
    {
        get
        {
            var slowest =
                float.IsFinite(_startingCooldown) && _startingCooldown >= 0 ? _startingCooldown : DefaultCooldown;
            var cooldown = slowest - _shooterProperties.RateAddition;
            return float.IsFinite(cooldown) ? MathX.Clamp(cooldown, 0.1f, MathF.Max(0.1f, slowest)) : 0.1f;
        }
    }

    /// <summary>
    /// What the shooter lacks to shoot as set, one line each, for its owner to name: its tables' faults, a slowest
    /// time of no number or below 0, no bullet template or no muzzle (no bullet is shot without either).
    /// </summary>
    public List<string> Check()
    {
        var faults = _shooterProperties.Check();
        if (!float.IsFinite(_startingCooldown) || _startingCooldown < 0)
            faults.Add(
                $"{nameof(_startingCooldown)} is {_startingCooldown}, {(float.IsFinite(_startingCooldown) ? "below 0" : "not a number")}, so {DefaultCooldown} s stands in"
            );
        if (!bullet.ReferenceItem.IsAlive())
            faults.Add($"{nameof(bullet)} has no template, so it shoots nothing");
        else if (bullet.ReferenceItem is not ReusableBullet shot)
            faults.Add(
                $"{nameof(bullet)} is a {bullet.ReferenceItem.GetType().Name}, where it takes a {nameof(ReusableBullet)}, so it shoots nothing"
            );
        else
            faults.AddRange(shot.Mend());
        if (!spawnPosition.IsAlive())
            faults.Add($"{nameof(spawnPosition)} is missing, so it shoots nothing");
        return faults;
    }

    public void InitializeBulletData(ReusableBullet.BulletData bulletData, RunnerCharacter character)
    {
        data = bulletData;
        SharedCharacter = character;
        _shooterProperties.Init(character);
    }

    public void StartShooting(LevelPlayer player, int shooterIndex)
    {
        _player = player;
        _isShooting = true;
        _shootRoutine.Stop();
        _shootRoutine = player.RoutineManager.DoRoutine((_, _) => ShootingStep());
        AddDebugTexts(player, shooterIndex);
    }

    public void StopShooting()
    {
        _isShooting = false;
        _shootRoutine.Stop();
    }

    /// <summary>
    /// Counts toward the next volley. The count starts again as the volley is scheduled: were it reset only when a
    /// delayed spread fires, every frame until then would schedule another volley.
    /// </summary>
    private void ShootingStep()
    {
        if (!_isShooting || !this.IsAlive())
            return;
        _currentCooldown += Clock.Delta;
        if (_currentCooldown <= TargetCooldown)
            return;
        _currentCooldown = 0;
        ScheduleMultishot();
    }

    private void ScheduleMultishot()
    {
        var properties = _shooterProperties;
        var multi = properties.Multi;
        var repeat = properties.Repeat;
        for (var i = 0; i < multi.xPositions.Length && i <= Math.Max(0, properties.MultiShotAddition); i++)
        {
            var x = ShooterProperties.Shift(multi.xPositions[i]);
            foreach (var delay in repeat.delays)
            {
                _player!.RoutineManager.DoAction(
                    (complete, _) =>
                    {
                        if (complete && this.IsAlive())
                            Spread(x);
                    },
                    ShooterProperties.Delay(delay)
                );
            }
        }
    }

    private void Spread(float xOffset)
    {
        var spread = _shooterProperties.Spread;
        for (var i = 0; i < spread.angles.Length && i <= Math.Max(0, _shooterProperties.SpreadAddition); i++)
            Shoot(ShooterProperties.Angle(spread.angles[i]), xOffset);
    }

    private sealed class Shared
    {
        public RunnerCharacter? character;
    }
}
