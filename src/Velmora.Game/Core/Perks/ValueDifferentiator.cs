namespace Vantor.Velmora;

/// <summary>Varies a number by a multiplier that is drawn by weight.</summary>
public sealed class ValueDifferentiator
{
    public ValueDifferentiateConfiguration[] configurations = [];

    public float Differentiate(float value)
    {
        if (configurations.Length == 0)
            return value;

        var selector = WeightedSelector.Instance;
        selector.Reset();
        foreach (var configuration in configurations)
            selector.AddWeight(configuration.weight);
        return configurations[selector.SelectAndReset()].multiplier * value;
    }
}

/// <summary>One multiplier with its weight in the draw.</summary>
public sealed class ValueDifferentiateConfiguration
{
    public float multiplier;
    public float weight;
}
