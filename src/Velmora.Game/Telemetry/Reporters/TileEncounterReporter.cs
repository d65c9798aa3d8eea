/*
 * Tallies where the player comes to rest, by world and by tile identifier, on top of the tallies
 * loaded by Initialize, which must run before StartReport. The end of an advance raises the count
 * for the tile the player is then on. EndReport stops listening, puts the most visited tiles first
 * and stores the lists.
 */
namespace Vantor.Velmora;

/// <summary>Counts the stops on each kind of tile.</summary>
public sealed class TileEncounterReporter : ISimulationReporter
{
    public const string SAVE_KEY = "TileEncounterReporterskey";

    public List<WorldTileEncounterData> worldTileEncounterDataList = [];

    private GameComponent.Data _gc = null!;

    public void Initialize(GameComponent.Data gc)
    {
        _gc = gc;
        worldTileEncounterDataList = Load<WorldTileEncounterData>(gc.Context, SAVE_KEY);
    }

    public override void StartReport() => _gc.OnAdvanceEndEvent += OnAdvanceEnd;

    public override void EndReport()
    {
        _gc.OnAdvanceEndEvent -= OnAdvanceEnd;
        foreach (var world in worldTileEncounterDataList)
            world.tileEncounterDataList.Sort((a, b) => b.count.CompareTo(a.count));
        Store(_gc.Context, SAVE_KEY, worldTileEncounterDataList);
    }

    private void OnAdvanceEnd()
    {
        var world = BucketOf(
            worldTileEncounterDataList,
            _gc.PlayerModel.WorldIndex,
            index => new() { worldIndex = index }
        );
        // Tiles are told apart by identifier, not by position on the board, so stops on two tiles
        // with the same identifier raise one shared count.
        string id = IdentifierOf(_gc.GetTile(_gc.PlayerModel.CurrentTileIndex));
        FindOrAdd(
            world.tileEncounterDataList,
            entry => entry.identifier == id,
            () => new() { identifier = id }
        ).count++;
    }

    [Serializable]
    public sealed class WorldTileEncounterData
    {
        public int worldIndex;
        public List<TileEncounterData> tileEncounterDataList = [];
    }

    [Serializable]
    public sealed class TileEncounterData
    {
        public string identifier = "";
        public int count;
    }
}
