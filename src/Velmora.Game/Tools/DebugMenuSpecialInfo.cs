/*
 * Listens from Init onwards for opened chests, met success conditions and ended battles, and
 * writes what they show into the saved progress. Nothing is cached in fields: the chest count, the
 * totals of each world and the first battle's health are read back from the progress whenever they
 * are needed. Init has to run first, because each of these reads goes through the context that it
 * sets.
 */
using System.Globalization;

namespace Vantor.Velmora;

/// <summary>Records statistics for each world, whether or not the menu is opened, and shows the balancing values.</summary>
public sealed partial class DebugMenuSpecialInfo : Component, IDebugMenuExtension
{
    public const string ChestCountSaveKey = "chest_count";
    public const string WorldItemValueSaveKey = "world_item_values";
    public const string WorldItemCountSaveKey = "world_item_count";
    public const string WorldChestCountSaveKey = "world_chest_count";
    public const string PlayerFirstBattleHPSaveKey = "world_{0}_player_first_battle_hp";

    /// <summary>
    /// Works as a marker only while no real health ratio comes near -1.
    /// </summary>
    private const float NoBattleYet = -1;

    private VelmoraGameContext _context = null!;

    public int ChestCount => Progress.GetInt(ChestCountSaveKey);

    private BaseGameProgress Progress => _context.BaseGameProgressValue;
    private GameComponent.Data Board => GameComponent.Get(_context);
    /// <summary>
    /// Items in the scheme count as owned too, both in the live line and in each world's record.
    /// </summary>
    private int OwnedItemCount => Board.InventoryModel.Count + Board.InventoryModel.Scheme.ItemCount;

    /// <summary>
    /// World 3 gives world_3_player_first_battle_hp. Reader and writer both build the key here, so
    /// they cannot drift apart.
    /// </summary>
    public static string GetWorldFirstBattleHPKey(int worldIndex) =>
        string.Format(CultureInfo.InvariantCulture, PlayerFirstBattleHPSaveKey, worldIndex);

    public void Init(DebugMenu menu)
    {
        // The cast throws if the menu belongs to another kind of context.
        _context = (VelmoraGameContext)menu.Context;
        _context.EventBusManager.Subscribe<SuccessConditionMetEvent>(OnSuccessConditionMet);
        _context.EventBusManager.Subscribe<ChestOpenedEvent>(OnChestOpened);
        _context.EventBusManager.Subscribe<BattleEndEvent>(OnBattleEnd);
    }

    private void OnChestOpened(ChestOpenedEvent message)
    {
        _context.SaveInt(ChestCountSaveKey, ChestCount + 1);
    }

    private void OnSuccessConditionMet(SuccessConditionMetEvent message)
    {
        int world = message.WorldIndex;
        // All three records use the event's world as their index. Meeting the condition again in
        // the same world overwrites them.
        Progress.GetCustomQuantityData(WorldItemValueSaveKey)[world] = Board.InventoryModel.CalculateTotalItemValue();
        Progress.GetCustomQuantityData(WorldItemCountSaveKey)[world] = OwnedItemCount;
        Progress.GetCustomQuantityData(WorldChestCountSaveKey)[world] = ChestCount;
        // The records above are set directly in the progress data, not through the context's Save
        // methods, so a save is asked for here.
        _context.RequestSave();
    }

    private void OnBattleEnd(BattleEndEvent message)
    {
        int world = Board.PlayerModel.WorldIndex;
        // Counts only battles on the configured battle tile, and only until the world has a ratio;
        // later battles leave the first result alone.
        if (
            message.TileBehaviourIdentifier != Board.GameConfig.battleTileBehaviourIdentifier
            || FirstBattleHP(world) is not null
        )
            return;
        _context.SaveFloat(GetWorldFirstBattleHPKey(world), Board.Character.HPRatio);
    }

    private float? FirstBattleHP(int worldIndex)
    {
        float ratio = Progress.GetFloat(GetWorldFirstBattleHPKey(worldIndex), NoBattleYet);
        // A saved 0 is a real result and comes back as 0, not as null.
        return MathX.Approximately(ratio, NoBattleYet) ? null : ratio;
    }
}
