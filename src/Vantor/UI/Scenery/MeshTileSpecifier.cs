namespace Vantor;

/// <summary>Decides which mesh goes on each spot of the <see cref="Vantor.SpotPlacer"/> on its object.</summary>
public class MeshTileSpecifier : Component
{
    private const int LeastRandomSeed = 1_000_000;

    public RandomTileConfiguration[] randomTileConfigurations = [];

    /// <summary>Where these overlap, the later one wins.</summary>
    public StaticTileConfiguration[] staticTileConfigurations = [];
    public int seed = 213123;
    public bool randomizeSeed;

    private SpotPlacer? _spotPlacer;

    public SpotPlacer SpotPlacer => _spotPlacer ??= Require<SpotPlacer>();

    /// <summary>A spot that nothing covers and nothing can be drawn for gets the first mesh.</summary>
    public void Do()
    {
        if (randomizeSeed)
            seed = Rng.Range(LeastRandomSeed, int.MaxValue);
        Rng.Seed(seed);

        var selector = new WeightedSelector(Array.ConvertAll(randomTileConfigurations, static tile => tile.weight));
        var items = new SpotPlacer.Item[SpotPlacer.SpotCount];
        for (var spot = 0; spot < items.Length; spot++)
            items[spot] = new SpotPlacer.Item(FixedVisualAt(spot) ?? Draw(selector));
        SpotPlacer.groups = [new SpotPlacer.ItemGroup("default", items)];
        SpotPlacer.Dirty = true;

        // Later draws of the game must not repeat the design seed.
        Rng.Seed((int)DateTimeManager.NOW.Ticks);
    }

    private int? FixedVisualAt(int spot) =>
        Array
            .FindLast(staticTileConfigurations, run => run.startIndex <= spot && spot <= run.endIndex)
            ?.tileVisualIndex;

    private int Draw(WeightedSelector selector) =>
        randomTileConfigurations.Length > 0 ? randomTileConfigurations[selector.SelectNext()].tileVisualIndex : 0;

    public sealed record RandomTileConfiguration(int tileVisualIndex, float weight);

    /// <summary>A fixed mesh for a run of spots, both ends included.</summary>
    public sealed record StaticTileConfiguration(int tileVisualIndex, int startIndex, int endIndex);
}
