namespace Vantor.Engine;

/// <summary>What a <see cref="TextInput"/> lets the player type.</summary>
public enum TextInputKind
{
    Any,
    Integer,
    Decimal,
}
