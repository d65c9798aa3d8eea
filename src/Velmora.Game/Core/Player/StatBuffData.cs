namespace Vantor.Velmora;

/// <summary>The buffs of one stat: run buffs, rebuilt from equipment, and in-level ones, saved until the world ends.</summary>
public sealed class StatBuffData(BaseGameContext context, string statName)
{
    public const string FlatInLevelKeySuffix = "_buff_in_level";
    public const string PercentageInLevelKeySuffix = "_buff_percentage_in_level";

    /// <summary>
    /// The most that the world's deals take away from a stat: a tenth of it is left, so that a hero who takes the same
    /// sacrifice on every pass still has a health to fight with rather than none.
    /// </summary>
    public const float LeastPercentageInLevel = -0.9f;

    private readonly string _flatKey = statName + FlatInLevelKeySuffix;
    private readonly string _percentageKey = statName + PercentageInLevelKeySuffix;

    public float StatBuff { get; set; }

    /// <summary>A fraction: 0.1 is +10 %.</summary>
    public float StatPercentageBuff { get; set; }

    public float StatBuffInLevel
    {
        get => context.BaseGameProgressValue.GetFloat(_flatKey);
        set => SaveIfChanged(_flatKey, value);
    }

    public float StatPercentageBuffInLevel
    {
        get => context.BaseGameProgressValue.GetFloat(_percentageKey);
        set => SaveIfChanged(_percentageKey, Math.Max(value, LeastPercentageInLevel));
    }

    public float Flat => StatBuff + StatBuffInLevel;

    public float Percentage => StatPercentageBuff + StatPercentageBuffInLevel;

    public void Add(float amount, bool percentage, bool inLevel)
    {
        if (percentage && inLevel)
            StatPercentageBuffInLevel += amount;
        else if (percentage)
            StatPercentageBuff += amount;
        else if (inLevel)
            StatBuffInLevel += amount;
        else
            StatBuff += amount;
    }

    public void ResetNonInLevelBuffs() => StatPercentageBuff = StatBuff = 0;

    public void Reset()
    {
        StatPercentageBuffInLevel = StatBuffInLevel = 0;
        ResetNonInLevelBuffs();
    }

    private void SaveIfChanged(string key, float value)
    {
        if (MathX.Approximately(context.BaseGameProgressValue.GetFloat(key), value))
            return;
        context.SaveFloat(key, value);
    }
}
