namespace Vantor.AnimatorAI;

/// <summary>Offers numbered values that feed an AI's machine parameters.</summary>
public interface IParameterSource
{
    /// <summary>Appends the names of the values it offers, for tooling that lists them by index.</summary>
    void GetParameterNames(List<(int index, string name)> names);
}

/// <summary>Offers numbered values of one type.</summary>
public interface IParameterSource<out T> : IParameterSource
{
    T GetValue(int index);
}
