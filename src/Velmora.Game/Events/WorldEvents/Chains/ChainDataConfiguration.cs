namespace Vantor.Velmora;

/// <summary>The designers' settings of the chain event.</summary>
public sealed class ChainDataConfiguration : GenericContextSingletonConfigurations<ChainDataConfiguration>
{
    public int chainPerTiles = 3;
    public Sprite icon = null!;
}
