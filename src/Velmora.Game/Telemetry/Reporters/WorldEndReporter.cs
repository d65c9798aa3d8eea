/*
 * A SuccessConditionMetEvent that arrives between StartReport and EndReport appends a snapshot of
 * the hero, the inventory and the telemetry totals to data. Initialize must come first, as it sets
 * the sources and loads the earlier records, and EndReport stores the extended list under the same
 * key. The list therefore grows over several sessions.
 */
namespace Vantor.Velmora;

/// <summary>Notes what the player looks like at the end of each world.</summary>
public sealed class WorldEndReporter : ISimulationReporter
{
    /// <summary>
    /// Records are loaded and stored under this exact string, so changing it would leave those
    /// already saved unread.
    /// </summary>
    public const string SAVE_KEY = "WorldEndReporterskey";

    public List<WorldEndReportData> data = [];

    private BaseGameContext _context = null!;
    private GameComponent.Data _gc = null!;
    private PlayerModel _playerModel = null!;
    private GameTelemetry _gameTelemetry = null!;
    private SimulationResult _result = null!;

    public void Initialize(
        BaseGameContext context,
        GameComponent.Data gc,
        PlayerModel playerModel,
        SimulationResult result
    )
    {
        (_context, _gc, _playerModel, _result) = (context, gc, playerModel, result);
        _gameTelemetry = context.Require<GameTelemetry>();
        // This replaces the whole list, including records that were filled in some other way
        // before the call.
        data = Load<WorldEndReportData>(context, SAVE_KEY);
    }

    public override void StartReport() =>
        _context.EventBusManager.Subscribe<SuccessConditionMetEvent>(OnSuccessConditionMet);

    public override void EndReport()
    {
        _context.EventBusManager.Unsubscribe<SuccessConditionMetEvent>(OnSuccessConditionMet);
        Store(_context, SAVE_KEY, data);
    }

    private void OnSuccessConditionMet(SuccessConditionMetEvent message)
    {
        var hero = _gc.Character;
        int power = MathX.RoundToInt(VelmoraCharacter.CalculatePower(hero));
        int basePower = MathX.RoundToInt(_playerModel.GetBasePlayerPower());
        // The telemetry keeps a running total of revives, so this world's share is the total less
        // the shares already recorded: a total of 5 after worlds with 2 and 1 gives 2. The record
        // is built before it is added, so the sum does not include it.
        data.Add(
            new WorldEndReportData
            {
                diceRoll = _playerModel.DiceRollInWorld,
                itemValue = InventoryModel.Get(_context).CalculateTotalItemValue(),
                playerPower = power,
                basePlayerPower = basePower,
                congregatedPlayerPower = _gameTelemetry.playerPowerCongregator.GetCongregatedIndex(power),
                congregatedBasePlayerPower = _gameTelemetry.playerPowerCongregator.GetCongregatedIndex(basePower),
                maxHP = hero[StatType.MaxHP],
                atk = hero[StatType.ATK],
                def = hero[StatType.DEF],
                reviveSpent = _gameTelemetry.TotalReviveSpendCount - data.Sum(earlier => earlier.reviveSpent),
                sessionCount = _result.sessionData.Count,
                gold = _playerModel.Gold,
            }
        );
    }

    [Serializable]
    public sealed class WorldEndReportData
    {
        public int diceRoll;
        public int itemValue;
        public int playerPower;
        public int basePlayerPower;
        public int congregatedPlayerPower;
        public int congregatedBasePlayerPower;
        public float maxHP;
        public float atk;
        public float def;
        public int reviveSpent;
        public int sessionCount;
        public int gold;
    }
}
