namespace Vantor.Velmora;

public sealed partial class PlayerModel
{
    /// <summary>Wipes what the events that change tiles for a whole world have saved.</summary>
    public void ClearAllGameEvents()
    {
        var events = GameEventManager.Get(Context);
        events.Running<BuildingGameEvent>().ForEach(buildings => buildings.ClearAllBuildingData());
        events.Running<RemoveBattleTileGameEvent>().ForEach(removal => removal.ClearAllData());
        events.Running<ChainGameEvent>().ForEach(chains => chains.ClearAllData());
    }
}
