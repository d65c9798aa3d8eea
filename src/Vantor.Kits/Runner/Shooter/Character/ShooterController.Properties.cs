namespace Vantor.ShooterRunner;

public sealed partial class ShooterController
{
    /// <summary>
    /// The shooting levels that the character's gate totals give. Each level indexes a designer's table; a level past
    /// either end of its table takes the nearest entry.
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

        public MultiShotData Multi => At(multiShotDatas, MultiShotAddition);

        public int SpreadAddition => Level(spreadStartAddition, _spreadType);

        public SpreadShotData Spread => At(spreadShotDatas, SpreadAddition);

        public int RepeatFreqAddition => Level(repeatStartAddition, _repeatType);

        public RepeatShotData Repeat => At(repeatDelays, RepeatFreqAddition);

        public int RepeatCount => Repeat.delays.Length;

        public int BounceAddition => Level(bounceStartAddition, _bounceType);

        public float BounceFreq => bouncableFrequencies.Length == 0 ? 0 : At(bouncableFrequencies, BounceAddition);

        public float DamageAddition => G(damageType);

        public float RangeAddition => G(rangeType);

        public float BulletSizeAddition => G(bulletSizeType);

        public void Init(RunnerCharacter character) => _character = character;

        public float GetTotalMultipliedWithStartAddition(int startAddition, GateType? type) => G(type) + startAddition;

        private float G(GateType? type) => _character?.GateTypes.GetTotalMultiplied(type) ?? 0;

        private int Level(int startAddition, GateType? type) =>
            (int)GetTotalMultipliedWithStartAddition(startAddition, type);

        /// <summary>Gate totals, negative ones too, are kept within the table.</summary>
        private static T At<T>(T[] table, int level) => table[Math.Clamp(level, 0, table.Length - 1)];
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
