/*
 * A result gathers the final figures of a run, its list of sessions and the GameplayReport with
 * the detailed statistics. DeviceReportManager saves and refills it as JSON and hands it to the
 * reporters, two of which read the length of sessionData while they record. SimulationExporter
 * reads the sessions directly and the reporters through the forwarding properties.
 */
namespace Vantor.Velmora;

/// <summary>The balancing statistics of one simulated run, or of a stretch of real play.</summary>
public sealed class SimulationResult : DataAsset
{
    public const string FileName = "SimulationResult";

    /// <summary>
    /// The properties from Weapon to RAccessory read indices 0 to 5, so a shorter icon array would
    /// make them throw.
    /// </summary>
    private const int SlotCount = 6;

    public float simulationDuration;
    public TimeSpendData[] tileBehaviorTimeSpends = [];
    public int worldIndex;
    public int diceRoll;
    public List<SessionData> sessionData = [];
    public SessionData unCompletedSessionData;
    public int playerLevel;
    public int leftReviveCount;
    public float maxHP;
    public float ATK;
    public float DEF;
    public Sprite?[] equippedItemIcons = new Sprite?[SlotCount];
    public byte[]? saveData;
    public GameplayReport reporter = new();

    public Sprite? Weapon => equippedItemIcons[0];
    public Sprite? Head => equippedItemIcons[1];
    public Sprite? LAccessory => equippedItemIcons[2];
    public Sprite? Body => equippedItemIcons[3];
    public Sprite? Legging => equippedItemIcons[4];
    public Sprite? RAccessory => equippedItemIcons[5];
    /// <summary>
    /// The result holds no attack speed, so the power is worked out with a fixed 1 and depends on
    /// the three stats alone.
    /// </summary>
    public float Power => VelmoraCharacter.CalculatePower(maxHP, ATK, DEF, attackSpeed: 1);

    public TileEncounterReporter? TileEncounterReporter => reporter.tileEncounterReporter;
    public TileRewardReporter? TileRewardReporter => reporter.tileRewardReporter;
    public WorldEndReporter? WorldEndReporter => reporter.worldEndReporter;
    public WorldCompleteSessionCountReporter? WorldSessionCountReporter => reporter.worldSessionCountReporter;
    public AngelDevilSimulationReporter? AngelDevilReporter => reporter.angelDevilReporter;
    /// <summary>
    /// The field is read at each call, so after StartReporters this returns the newly loaded
    /// reporter.
    /// </summary>
    public RolledDiceReporter? RolledDiceReporter => reporter.rolledDiceReporter;

    /// <summary>Clears everything but the reporters' statistics.</summary>
    public void Reset()
    {
        simulationDuration = maxHP = ATK = DEF = 0;
        worldIndex = diceRoll = playerLevel = leftReviveCount = 0;
        tileBehaviorTimeSpends = [];
        // The list is emptied in place, so whoever holds it sees it empty, whereas the arrays are
        // replaced and earlier references keep their contents.
        sessionData.Clear();
        unCompletedSessionData = default;
        equippedItemIcons = new Sprite?[SlotCount];
        saveData = null;
    }

    /// <summary>One sitting, and where it left the player.</summary>
    public struct SessionData(
        int diceRolled,
        int playerLevel,
        int reviveSpend,
        int worldIndex,
        int playerPower,
        int basePlayerPower
    )
    {
        public int diceRolled = diceRolled;
        public int playerLevel = playerLevel;
        public int reviveSpend = reviveSpend;
        public int worldIndex = worldIndex;
        public int playerPower = playerPower;
        public int basePlayerPower = basePlayerPower;
    }

    /// <summary>The seconds that the stops on one kind of tile took.</summary>
    public struct TimeSpendData(string tileBehaviourIdentifier, float timeSpend, int encounterCount)
    {
        public string tileBehaviourIdentifier = tileBehaviourIdentifier;
        public float timeSpend = timeSpend;
        public int encounterCount = encounterCount;

        /// <summary>
        /// 12 seconds over 3 encounters give 4. The division is in floating point, so a count of 0
        /// yields NaN or infinity instead of an exception.
        /// </summary>
        public readonly float TimeSpendPerEncounter => timeSpend / encounterCount;
    }
}
