namespace Vantor.Core.Components;

/// <summary>Draws random numbers in a range; a seeded node draws the same number every time.</summary>
public sealed class RandomComponent : ComponentDefinition<RandomComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Answers a random value, firing nothing.</summary>
        [Answers(typeof(float))]
        public const int Get = 0;
        public const int Fire = 1;
    }

    public static class Outputs
    {
        [Sends(typeof(float))]
        public const int Value = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData, ICheckedData
    {
        public float minValue;
        public float maxValue = 1;
        public bool triggerAtStart;

        /// <summary>seed = 0 is random seed, any other value sets seed before generating random value</summary>
        public int seed;

        [Transient]
        private ulong _state;

        public string? FindFault() =>
            minValue > maxValue
                ? $"minValue is {minValue}, above maxValue {maxValue}, so no number lies between"
                : null;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (seed != 0)
            {
                var shared = Rng.State;
                Rng.Seed(seed);
                _state = Rng.State;
                Rng.State = shared;
            }
            if (triggerAtStart)
                Player.FixedRoutineManager.DoAction((_, _) => Fire(Outputs.Value, GetRandom()));
        }

        /// <summary>A seeded draw leaves both the shared generator and the node's own state as they were.</summary>
        public float GetRandom()
        {
            if (seed == 0)
                return Rng.Range(minValue, maxValue);
            var shared = Rng.State;
            Rng.State = _state;
            var drawn = Rng.Range(minValue, maxValue);
            Rng.State = shared;
            return drawn;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Get:
                    return GetRandom();
                case Inputs.Fire:
                    Fire(Outputs.Value, GetRandom());
                    break;
            }
            return null;
        }
    }
}
