/*
 * Tallies angel and devil offers by world and by offer index, adding to the tallies loaded from
 * the save. Initialize must run first, because it sets the game data that the event bus and the
 * current world are reached through. StartReport subscribes to the two simulation events, whose
 * handlers raise a count in the current world's bucket, and EndReport unsubscribes, sorts and
 * stores.
 */
namespace Vantor.Velmora;

/// <summary>Counts which offers the angel and the devil make to the simulated player.</summary>
public sealed class AngelDevilSimulationReporter : ISimulationReporter
{
    public const string SAVE_KEY = "AngelDevilSimulationReporterskey";

    public List<WorldAngelDevilData> worldAngelDevilDataList = [];

    private GameComponent.Data _gc = null!;

    private EventBusManager Bus => _gc.Context.EventBusManager;
    /// <summary>
    /// Looked up anew for each offer, so the tally follows the player into the next world. Missing
    /// buckets are appended with their own index, which keeps list position and worldIndex equal.
    /// </summary>
    private WorldAngelDevilData CurrentWorld =>
        BucketOf(worldAngelDevilDataList, _gc.PlayerModel.WorldIndex, index => new() { worldIndex = index });

    public void Initialize(GameComponent.Data gc)
    {
        _gc = gc;
        worldAngelDevilDataList = Load<WorldAngelDevilData>(gc.Context, SAVE_KEY);
    }

    public override void StartReport()
    {
        Bus.Subscribe<AngleTileBehaviour.SimulationAngelTileEvent>(OnAngelEvent);
        Bus.Subscribe<DevilSacrificeTileBehaviour.SimulationDevilTileEvent>(OnDevilEvent);
    }

    public override void EndReport()
    {
        Bus.Unsubscribe<AngleTileBehaviour.SimulationAngelTileEvent>(OnAngelEvent);
        Bus.Unsubscribe<DevilSacrificeTileBehaviour.SimulationDevilTileEvent>(OnDevilEvent);
        foreach (var world in worldAngelDevilDataList)
        {
            // Puts the highest offer index first. The handlers find entries by index and not by
            // position, so sorting does not disturb a later report.
            world.angelDataList.Sort((a, b) => b.offerIndex.CompareTo(a.offerIndex));
            world.devilDataList.Sort((a, b) => b.offerIndex.CompareTo(a.offerIndex));
        }
        Store(_gc.Context, SAVE_KEY, worldAngelDevilDataList);
    }

    /// <summary>
    /// A new entry starts at 0 and is raised at once, so the first offer gives 1. The entry is a
    /// class instance, so raising the count changes the one in the list.
    /// </summary>
    private void OnAngelEvent(AngleTileBehaviour.SimulationAngelTileEvent offer) =>
        FindOrAdd(
            CurrentWorld.angelDataList,
            entry => entry.offerIndex == offer.offerIndex,
            () => new() { offerIndex = offer.offerIndex }
        ).count++;

    private void OnDevilEvent(DevilSacrificeTileBehaviour.SimulationDevilTileEvent offer) =>
        FindOrAdd(
            CurrentWorld.devilDataList,
            entry => entry.offerIndex == offer.offerIndex,
            () => new() { offerIndex = offer.offerIndex }
        ).count++;

    [Serializable]
    public sealed class WorldAngelDevilData
    {
        public int worldIndex;
        public List<AngelData> angelDataList = [];
        public List<DevilData> devilDataList = [];
    }

    [Serializable]
    public sealed class AngelData
    {
        public int offerIndex;
        public int count;
    }

    [Serializable]
    public sealed class DevilData
    {
        public int offerIndex;
        public int count;
    }
}
