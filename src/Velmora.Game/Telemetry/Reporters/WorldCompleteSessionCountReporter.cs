/*
 * Between StartReport and EndReport, a WorldStartedEvent appends the length of the result's
 * session list and the player's current gold to two parallel lists, from which UpdateData then
 * builds the records in data. Initialize must run before StartReport, which reads the context
 * through _gc.
 */
namespace Vantor.Velmora;

/// <summary>Notes the sessions played and the gold left as each new world starts. It has no save key of its own.</summary>
public sealed class WorldCompleteSessionCountReporter : ISimulationReporter
{
    public List<WorldCompleteSessionData> data = [];
    public List<int> worldCompleteSessionIndices = [];
    public List<int> worldCompleteGoldExceedCounts = [];

    private GameComponent.Data _gc = null!;
    private SimulationResult _result = null!;

    public void Initialize(GameComponent.Data gc, SimulationResult result) => (_gc, _result) = (gc, result);

    public override void StartReport() =>
        _gc.Context.EventBusManager.EnsureSubscription<WorldStartedEvent>(OnWorldCompleted);

    public override void EndReport() => _gc.Context.EventBusManager.Unsubscribe<WorldStartedEvent>(OnWorldCompleted);

    public void AddWorldCompleteData(int sessionIndex, int goldExceeded)
    {
        worldCompleteSessionIndices.Add(sessionIndex);
        worldCompleteGoldExceedCounts.Add(goldExceeded);
        UpdateData();
    }

    public void UpdateData()
    {
        // Starting at data.Count adds just the records still missing: with two records and three
        // indices, only index 2 is added, and a repeated call adds nothing. Both lists must be
        // equally long.
        for (int i = data.Count; i < worldCompleteSessionIndices.Count; i++)
            data.Add(
                new() { sessionCount = worldCompleteSessionIndices[i], goldExceeded = worldCompleteGoldExceedCounts[i] }
            );
    }

    private void OnWorldCompleted(WorldStartedEvent message) =>
        AddWorldCompleteData(_result.sessionData.Count, _gc.PlayerModel.Gold);

    public sealed class WorldCompleteSessionData
    {
        public int sessionCount;
        public int goldExceeded;
    }
}
