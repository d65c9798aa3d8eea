namespace Vantor.Velmora;

public sealed partial class World
{
    /// <summary>An extra prize for an advertisement, offered when the world is complete.</summary>
    public BaseOffer? worldCompleteByAdOffer;
}
