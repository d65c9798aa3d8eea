namespace Vantor.Velmora;

/// <summary>A designer's question about the state of the game.</summary>
public abstract class Condition : DataAsset
{
    public abstract bool IsMet(BaseGameContext context);
}
