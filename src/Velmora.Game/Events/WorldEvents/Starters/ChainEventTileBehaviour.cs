namespace Vantor.Velmora;

/// <summary>Chains every tile of a kind that is drawn by weight.</summary>
public sealed class ChainEventTileBehaviour : EventStarterTileBehaviour
{
    public ChainableTileDatas chainableTileDatas = new();

    protected override GameEvent CreateEvent()
    {
        var chains = new ChainGameEvent();
        chains.SetTargetTileIdentifier(chainableTileDatas.SelectRandomChainableTile().tileIdentifier);
        return chains;
    }

    /// <summary>The kinds of tile that can be chained.</summary>
    public sealed class ChainableTileDatas
    {
        public List<ChainableTile> chainableTiles = [];

        /// <summary>With no kind to choose from, the result has no identifier.</summary>
        public ChainableTile SelectRandomChainableTile() =>
            chainableTiles.Count == 0 ? default : chainableTiles.Draw(tile => tile.weight);
    }

    /// <summary>A kind of tile, and how likely it is to be the one.</summary>
    public record struct ChainableTile(string? tileIdentifier, float weight);
}
