namespace Vantor.ShooterRunner;

public sealed partial class ShooterController
{
    /// <summary>
    /// The shooting levels that the character's gate totals give. Each level indexes a designer's table; a level past
    /// either end of its table takes the nearest entry. An empty table, or an entry with no list, shoots as the
    /// default entry does (one shot, straight ahead, at once), a value of no number (NaN or infinite) is read as 0 and
    /// one outside its range (shifts -1 to 1, angles -30 to 30, delays 0 to 1 s, bounce times 0 or more) as the
    /// nearest end of it; each is named as the character is set up (<see cref="Check"/>).
    /// </summary>
    [Serializable]
    public sealed class ShooterProperties
    {
        public GateType? _multiShotType;
        public GateType? _spreadType;
        public GateType? _rateType;
        public GateType? _bounceType;
        public GateType? _repeatType;
        public GateType? damageType;
        public GateType? bulletSizeType;
        public GateType? rangeType;

        public int spreadStartAddition;
        public SpreadShotData[] spreadShotDatas = [new() { angles = [0] }];
        public int multiStartAddition;
        public MultiShotData[] multiShotDatas = [new() { xPositions = [0] }];
        public int bounceStartAddition;
        public float[] bouncableFrequencies = [0];
        public int repeatStartAddition;
        public RepeatShotData[] repeatDelays = [new() { delays = [0] }];

        [Transient]
        private RunnerCharacter? _character;

        public float RateAddition => G(_rateType);

        public int MultiShotAddition => Level(multiStartAddition, _multiShotType);

        public MultiShotData Multi =>
            At(multiShotDatas, MultiShotAddition) is { xPositions: not null } multi ? multi : OneShot;

        public int SpreadAddition => Level(spreadStartAddition, _spreadType);

        public SpreadShotData Spread =>
            At(spreadShotDatas, SpreadAddition) is { angles: not null } spread ? spread : Straight;

        public int RepeatFreqAddition => Level(repeatStartAddition, _repeatType);

        public RepeatShotData Repeat =>
            At(repeatDelays, RepeatFreqAddition) is { delays: not null } repeat ? repeat : AtOnce;

        public int RepeatCount => Repeat.delays.Length;

        public int BounceAddition => Level(bounceStartAddition, _bounceType);

        public float BounceFreq =>
            bouncableFrequencies is { Length: > 0 } ? InRange(At(bouncableFrequencies, BounceAddition), Bounces) : 0;

        public float DamageAddition => G(damageType);

        public float RangeAddition => G(rangeType);

        public float BulletSizeAddition => G(bulletSizeType);

        public void Init(RunnerCharacter character) => _character = character;

        public float GetTotalMultipliedWithStartAddition(int startAddition, GateType? type) => G(type) + startAddition;

        private float G(GateType? type) => _character?.GateTypes.GetTotalMultiplied(type) ?? 0;

        private int Level(int startAddition, GateType? type) =>
            (int)GetTotalMultipliedWithStartAddition(startAddition, type);

        /// <summary>
        /// What the designer's tables lack, one line each, for the shooter's owner to name: an empty or missing
        /// table, an entry without its list, a value of no number or outside its range, and what is shot in its
        /// place. Empty when every table is whole.
        /// </summary>
        public List<string> Check()
        {
            var faults = new List<string>();
            Table(
                faults,
                nameof(multiShotDatas),
                multiShotDatas,
                e => e.xPositions,
                nameof(MultiShotData.xPositions),
                Shifts,
                "one shot from the middle"
            );
            Table(
                faults,
                nameof(spreadShotDatas),
                spreadShotDatas,
                e => e.angles,
                nameof(SpreadShotData.angles),
                Angles,
                "one shot straight ahead"
            );
            Table(
                faults,
                nameof(repeatDelays),
                repeatDelays,
                e => e.delays,
                nameof(RepeatShotData.delays),
                Delays,
                "fired once, at once"
            );
            if (bouncableFrequencies is { } bounces)
                Values(faults, nameof(bouncableFrequencies), bounces, Bounces);
            return faults;
        }

        private static void Table<T>(
            List<string> faults,
            string name,
            T[]? table,
            Func<T, float[]?> list,
            string listName,
            (float Least, float Most) range,
            string instead
        )
        {
            if (table is not { Length: > 0 })
            {
                faults.Add(
                    $"{name} is {(table is null ? "missing" : "empty")}, where it takes one entry or more, so each volley is {instead}"
                );
                return;
            }
            for (int i = 0; i < table.Length; i++)
            {
                if (list(table[i]) is not { } values)
                    faults.Add($"{name}[{i}] has no {listName}, so that entry's volley is {instead}");
                else
                    Values(faults, $"{name}[{i}].{listName}", values, range);
            }
        }

        private static void Values(List<string> faults, string name, float[] values, (float Least, float Most) range)
        {
            for (int j = 0; j < values.Length; j++)
            {
                var value = values[j];
                if (!float.IsFinite(value))
                    faults.Add($"{name}[{j}] is {value}, not a number, so 0 stands in");
                else if (value < range.Least || value > range.Most)
                    faults.Add($"{name}[{j}] is {value}, outside {Span(range)}, so {InRange(value, range)} stands in");
            }
        }

        private static string Span((float Least, float Most) range) =>
            float.IsPositiveInfinity(range.Most) ? $"{range.Least} or more" : $"{range.Least} to {range.Most}";

        private static readonly (float, float) Shifts = (-1, 1);
        private static readonly (float, float) Angles = (-30, 30);
        private static readonly (float, float) Delays = (0, 1);
        private static readonly (float, float) Bounces = (0, float.PositiveInfinity);

        /// <summary>A table's value as it is shot: one of no number is 0, one outside its range the nearest end of it, as <see cref="Check"/> names them.</summary>
        private static float InRange(float value, (float Least, float Most) range) =>
            float.IsFinite(value) ? Math.Clamp(value, range.Least, range.Most) : 0;

        /// <summary>A sideways shift as it is shot.</summary>
        internal static float Shift(float value) => InRange(value, Shifts);

        /// <summary>An angle as it is shot.</summary>
        internal static float Angle(float value) => InRange(value, Angles);

        /// <summary>A repeat's delay as it is waited.</summary>
        internal static float Delay(float value) => InRange(value, Delays);

        private static readonly MultiShotData OneShot = new() { xPositions = [0] };
        private static readonly SpreadShotData Straight = new() { angles = [0] };
        private static readonly RepeatShotData AtOnce = new() { delays = [0] };

        /// <summary>Gate totals, negative ones too, are kept within the table; an empty or missing table gives none.</summary>
        private static T? At<T>(T[]? table, int level) =>
            table is { Length: > 0 } ? table[Math.Clamp(level, 0, table.Length - 1)] : default;
    }

    [Serializable]
    public struct SpreadShotData
    {
        /// <summary>Degrees, -30 to 30.</summary>
        public float[] angles;
    }

    [Serializable]
    public struct MultiShotData
    {
        /// <summary>Sideways shifts, -1 to 1.</summary>
        public float[] xPositions;
    }

    [Serializable]
    public struct RepeatShotData
    {
        /// <summary>Seconds, 0 to 1.</summary>
        public float[] delays;
    }
}
