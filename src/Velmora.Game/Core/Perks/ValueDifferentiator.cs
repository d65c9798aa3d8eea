namespace Vantor.Velmora;

/// <summary>Varies a number by a multiplier that is drawn by weight.</summary>
public sealed class ValueDifferentiator
{
    public ValueDifferentiateConfiguration[] configurations = [];

    public float Differentiate(float value) =>
        configurations.Length == 0 ? value : configurations.Draw(entry => entry.weight).multiplier * value;
}

/// <summary>One multiplier with its weight in the draw.</summary>
public sealed class ValueDifferentiateConfiguration
{
    public float multiplier;
    public float weight;
}
