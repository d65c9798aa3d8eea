/*
 * StartReporters first gives the reporters the objects they read and then lets them subscribe, and
 * EndReporters ends the same set. SimulationResult owns this object and passes itself in, so that
 * reporters can read its session list.
 */
namespace Vantor.Velmora;

/// <summary>The six reporters, started and ended together.</summary>
public sealed class GameplayReport
{
    public TileEncounterReporter tileEncounterReporter = new();
    public TileRewardReporter tileRewardReporter = new();
    public WorldEndReporter worldEndReporter = new();
    public WorldCompleteSessionCountReporter worldSessionCountReporter = new();
    public AngelDevilSimulationReporter angelDevilReporter = new();
    public RolledDiceReporter rolledDiceReporter = new();

    /// <summary>
    /// The list is built anew at each read, so it picks up the rolledDiceReporter that
    /// StartReporters has just put in place.
    /// </summary>
    private List<ISimulationReporter> Reporters =>
        [
            tileEncounterReporter,
            tileRewardReporter,
            worldEndReporter,
            worldSessionCountReporter,
            angelDevilReporter,
            rolledDiceReporter,
        ];

    /// <summary>Goes on from the statistics in the save.</summary>
    public void StartReporters(GameComponent.Data gc, SimulationResult result)
    {
        tileEncounterReporter.Initialize(gc);
        tileRewardReporter.Initialize(gc);
        worldEndReporter.Initialize(gc.Context, gc, gc.PlayerModel, result);
        worldSessionCountReporter.Initialize(gc, result);
        angelDevilReporter.Initialize(gc);
        // This one is replaced rather than initialised, so a reference taken before the start
        // points to an object that is not running.
        rolledDiceReporter = RolledDiceReporter.LoadAndInitialize(gc.Context);
        Reporters.ForEach(reporter => reporter.StartReport());
    }

    public void EndReporters() => Reporters.ForEach(reporter => reporter.EndReport());
}
