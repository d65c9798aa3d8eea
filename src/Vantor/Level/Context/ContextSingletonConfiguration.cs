namespace Vantor;

/// <summary>A configuration asset of which a game context holds one.</summary>
public abstract class ContextSingletonConfiguration : DataAsset
{
    public abstract ContextSingletonConfiguration GetFromContext(BaseGameContext gameContext);

    public abstract void SetToContext(BaseGameContext gameContext);
}
