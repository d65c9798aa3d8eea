namespace Vantor;

/// <summary>A game context over the plain key-value progress record.</summary>
public class DefaultGameContext : BaseGameContext<BaseGameProgress>;
