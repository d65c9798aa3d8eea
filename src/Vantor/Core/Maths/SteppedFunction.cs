namespace Vantor;

/// <summary>A total that grows at a different rate in each step; the last rate goes on for ever.</summary>
[Serializable]
public struct SteppedFunction
{
    public Step[]? steps;

    public readonly float Evaluate(int level)
    {
        if (steps.IsNullOrEmpty())
            return 0;
        var sum = 0f;
        foreach (var step in steps)
        {
            if (level <= step.count)
                return sum + step.value * level;
            sum += step.value * step.count;
            level -= step.count;
        }
        return sum + steps[^1].value * level;
    }

    /// <summary>A run of <see cref="count"/> units that each add <see cref="value"/>.</summary>
    [Serializable]
    public struct Step(int count, float value)
    {
        public int count = count;
        public float value = value;
    }
}
