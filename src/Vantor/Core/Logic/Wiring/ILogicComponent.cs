namespace Vantor;

/// <summary>A level component that can be wired to others.</summary>
public interface ILogicComponent
{
    LogicConnections? Connections { get; set; }

    /// <summary>Answers a value that arrives on the input slot <paramref name="index"/>.</summary>
    object? HandleInput(ILogicComponent? sender, int index, object? input);
}
