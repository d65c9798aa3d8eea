namespace Vantor;

/// <summary>Numbered values that an expression can refer to.</summary>
public interface ILogicOptions
{
    void GetOptions(List<LogicOption> options);

    float GetValue(int optionKey);
}

/// <summary>The number and display name of one such value.</summary>
public readonly record struct LogicOption(int key, string name);
