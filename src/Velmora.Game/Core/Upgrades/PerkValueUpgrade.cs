/*
 * Changes perk values by handing its settings to the TileBehaviour of each given tile, or directly
 * to a single perk. Tiles without that component are skipped. Downgrade is not overridden, so it
 * leaves the tiles as they are.
 */
namespace Vantor.Velmora;

/// <summary>Raises or lowers what tiles pay.</summary>
public sealed class PerkValueUpgrade : TileUpgrade
{
    public PerkDefinition[] includeFilter = [];
    public PerkDefinition[] excludeFilter = [];
    public bool excludeInsteadInclude;
    public string tileBehaviourIdentifier = "";
    public float change;
    public bool percentage;
    public bool changeBaseValue;

    /// <summary>
    /// Only one list is in use at a time; the flag travels with it to tell the receiver how to read
    /// it.
    /// </summary>
    private PerkDefinition[] Filter => excludeInsteadInclude ? excludeFilter : includeFilter;

    public override void Upgrade(
        BaseGameContext context,
        IReadOnlyList<(VelmoraTile Tile, int Index)> tiles,
        string upgradeIdentifier
    )
    {
        // The component is asked for directly so that locked tiles are upgraded too.
        foreach (var (tile, _) in tiles)
            tile.Get<TileBehaviour>()
                ?.ChangePerkValues(
                    change,
                    Filter,
                    excludeInsteadInclude,
                    tileBehaviourIdentifier,
                    percentage,
                    changeBaseValue
                );
    }

    /// <summary>
    /// Here tileBehaviourIdentifier plays no part, as the caller has already chosen the perk.
    /// </summary>
    public void Upgrade(Perk perk) =>
        perk.ChangeValue(change, Filter, excludeInsteadInclude, percentage, changeBaseValue);
}
