namespace Vantor.ShooterRunner;

public sealed partial class RunnerCharacter
{
    /// <summary>The character's shooters: copies of one template, laid out in staggered rows.</summary>
    [Serializable]
    public struct ShooterModule()
    {
        public ShooterController? shooterRes;
        public ShooterPlacementModule placementModule = new();
        public Transform? shooterParent;
        public int startShooterCount = 1;
        public ReusableBullet.BulletData data = DefaultData;

        private static readonly ReusableBullet.BulletData DefaultData = new(10, 1, 2, 20, 0);

        [Transient]
        private bool _isShooting;

        [Transient]
        private List<ShooterController> _shooterList = [];

        [Transient]
        private RunnerCharacter? _character;

        public readonly bool IsShooting => _isShooting;

        public readonly IReadOnlyList<ShooterController> Shooters => _shooterList;

        /// <summary>
        /// The most shooters a character carries: each is a body of its own with a volley every cooldown, and a
        /// count past this takes longer to set up than a level has to start. A start count or an added shooter past
        /// it is named.
        /// </summary>
        public const int MostShooters = 1000;

        [Transient]
        private bool _namedMost;

        public void Initiliaze(RunnerCharacter character)
        {
            _character = character;
            _namedMost = false;
            shooterRes?.SceneObject.SetActive(false);
            if (shooterRes is not null && shooterRes.Check() is { Count: > 0 } faults)
                Log.Error(
                    $"{character.SceneObject.Path}: the shooter {shooterRes.SceneObject.Name}'s "
                        + string.Join("; and its ", faults)
                        + ", until that is set right."
                );
            var mended = MendCount();
            mended.AddRange(placementModule.Mend());
            mended.AddRange(MendData());
            if (mended.Count > 0)
                Log.Error(
                    $"{character.SceneObject.Path}: the {nameof(RunnerCharacter.shooterModule)}'s "
                        + string.Join("; its ", mended)
                        + ", until that is set right."
                );
            _shooterList = [];
            for (var i = 0; i < startShooterCount; i++)
                Add();
            placementModule.ReplaceShooters(_shooterList);
        }

        /// <summary>Keeps the start count within 0 to <see cref="MostShooters"/>, and says so when it was not.</summary>
        private List<string> MendCount()
        {
            var faults = new List<string>();
            if (startShooterCount < 0)
                faults.Add($"{nameof(startShooterCount)} is {startShooterCount}, below 0, so it starts with none");
            else if (startShooterCount > MostShooters)
                faults.Add(
                    $"{nameof(startShooterCount)} is {startShooterCount}, more than the {MostShooters} a character carries, so {MostShooters} stand in"
                );
            startShooterCount = Math.Clamp(startShooterCount, 0, MostShooters);
            // Each shooter is a copy of the template, so with none the count makes no shooter at all. A runner that
            // does not shoot keeps the count of one it is made with.
            if (shooterRes is null && startShooterCount > 1)
                faults.Add(
                    $"{nameof(startShooterCount)} is {startShooterCount}, but it has no {nameof(shooterRes)} to copy, so it starts with none"
                );
            return faults;
        }

        /// <summary>
        /// Puts the default in place of each bullet value of no number or below 0 (a bullet flying backwards,
        /// healing what it hits, or gone before it is seen), and says which those were.
        /// </summary>
        private List<string> MendData()
        {
            var unset = new List<string>();
            Mend(ref data.speed, DefaultData.speed, nameof(data.speed));
            Mend(ref data.damage, DefaultData.damage, nameof(data.damage));
            Mend(ref data.destroyTime, DefaultData.destroyTime, nameof(data.destroyTime));
            Mend(ref data.destroyDistance, DefaultData.destroyDistance, nameof(data.destroyDistance));
            Mend(ref data.bounceFrequency, DefaultData.bounceFrequency, nameof(data.bounceFrequency));
            return unset;

            void Mend(ref float value, float standIn, string name)
            {
                if (float.IsFinite(value) && value >= 0)
                    return;
                var why = float.IsFinite(value) ? "below 0" : "not a number";
                unset.Add($"bullet {nameof(data)}.{name} is {value}, {why}, so {standIn} stands in");
                value = standIn;
            }
        }

        /// <summary>Adds one shooter and lays out all of them; past <see cref="MostShooters"/> none is added, named once.</summary>
        /// <remarks>
        /// Before the character has begun, as on a template, it raises <see cref="startShooterCount"/>, so that the
        /// shooter is there from the start.
        /// </remarks>
        /// <exception cref="InvalidOperationException">There is no <see cref="shooterRes"/> to copy.</exception>
        public void AddShooter()
        {
            if (_character is null)
            {
                startShooterCount++;
                return;
            }
            if (!shooterRes.IsAlive())
                throw new InvalidOperationException(
                    $"{_character.SceneObject.Path}: the {nameof(RunnerCharacter.shooterModule)} has no "
                        + $"{nameof(shooterRes)} to copy, so AddShooter adds nothing; give it the shooter template."
                );
            if (_shooterList.Count >= MostShooters)
            {
                if (!_namedMost)
                    Log.Warning(
                        $"{_character.SceneObject.Path}: the {nameof(RunnerCharacter.shooterModule)} carries {MostShooters} shooters, the most a character carries; no more are added."
                    );
                _namedMost = true;
                return;
            }
            if (Add() is not { } shooter)
                return;
            placementModule.ReplaceShooters(_shooterList);
            if (_isShooting && _character!.Player is { } player)
                shooter.StartShooting(player, _shooterList.Count - 1);
        }

        private ShooterController? Add()
        {
            if (shooterRes is null || _character is null)
                return null;
            var shooter = shooterRes.Instantiate(shooterParent ?? _character.Transform);
            shooter.SceneObject.SetActive(true);
            shooter.InitializeBulletData(data, _character);
            _shooterList.Add(shooter);
            return shooter;
        }

        /// <summary>Takes the last shooter off, hidden rather than destroyed, and lays out the rest.</summary>
        public void RemoveShooter()
        {
            if (_shooterList.Count == 0)
                return;
            var last = _shooterList[^1];
            _shooterList.RemoveAt(_shooterList.Count - 1);
            last.StopShooting();
            last.SceneObject.SetActive(false);
            placementModule.ReplaceShooters(_shooterList);
        }

        public void StartShooting(LevelPlayer player)
        {
            _isShooting = true;
            for (var i = 0; i < _shooterList.Count; i++)
                _shooterList[i].StartShooting(player, i);
        }

        public void StopShooting()
        {
            _isShooting = false;
            foreach (var shooter in _shooterList)
                shooter.StopShooting();
        }

        /// <summary>One straight bullet from every shooter; the module then reports that it does not shoot.</summary>
        public void Shoot()
        {
            foreach (var shooter in _shooterList)
                shooter.Shoot(0, 0);
            _isShooting = false;
        }
    }

    /// <summary>Rows of shooters that alternate right and left of their centre, every second row shifted.</summary>
    [Serializable]
    public struct ShooterPlacementModule()
    {
        public Vector3 startPosition;
        public Vector3 offset = new(0.4f, 0.4f, 0);
        public int maxXCount = 3;
        public float xOffset = 0.2f;

        private static readonly ShooterPlacementModule Defaults = new();

        /// <summary>
        /// Puts the default in place of a position or shift of no number or more than 100 km out (every shooter and
        /// bullet would stand at no place, or past where a float keeps a centimetre) and of a row of no shooters, and
        /// says which those were.
        /// </summary>
        internal List<string> Mend()
        {
            var faults = new List<string>();
            var name = nameof(RunnerCharacter.ShooterModule.placementModule);
            Place(ref startPosition, Defaults.startPosition, nameof(startPosition));
            Place(ref offset, Defaults.offset, nameof(offset));
            if (Why(xOffset) is { } shift)
            {
                faults.Add($"{name}.{nameof(xOffset)} is {xOffset}, {shift}, so {Defaults.xOffset} stands in");
                xOffset = Defaults.xOffset;
            }
            if (maxXCount < 1)
            {
                faults.Add(
                    $"{name}.{nameof(maxXCount)} is {maxXCount}, where a row holds one shooter or more, so {Defaults.maxXCount} stands in"
                );
                maxXCount = Defaults.maxXCount;
            }
            return faults;

            void Place(ref Vector3 value, Vector3 standIn, string field)
            {
                if ((Why(value.X) ?? Why(value.Y) ?? Why(value.Z)) is not { } why)
                    return;
                faults.Add($"{name}.{field} is {value}, {why}, so {standIn} stands in");
                value = standIn;
            }

            // As level data keeps its places: past 100 km a float keeps less than a centimetre.
            static string? Why(float value) =>
                !float.IsFinite(value) ? "not a number"
                : MathF.Abs(value) > LevelDataCheck.Farthest ? $"more than {LevelDataCheck.Farthest} m out"
                : null;
        }

        /// <summary>
        /// The first of an odd number, or of more than a row, stands at the start; an odd number lays out the others
        /// and an even one all of them, so that none is left where it stood.
        /// </summary>
        public readonly void ReplaceShooters(List<ShooterController> list)
        {
            var count = list.Count;
            var perRow = Math.Max(1, maxXCount);
            if (count == 0)
                return;
            var first = count % 2 == 1 || count > perRow ? 1 : 0;
            if (first == 1)
                list[0].Transform.LocalPosition = startPosition;
            var (row, stagger) = (0, false);
            for (var j = 0; j < count - first; j++)
            {
                var k = (j + 1) % perRow;
                if (k == 0)
                {
                    row++;
                    stagger = !stagger;
                }
                var x = k == 0 ? 0 : offset.X * MathF.Ceiling(k / 2f) * (k % 2 == 1 ? 1 : -1);
                if (stagger)
                    x += xOffset;
                list[first + j].Transform.LocalPosition = 2 * startPosition + new Vector3(x, offset.Y * row, offset.Z);
            }
        }
    }
}
