using System.Text.Json;

namespace Vantor.Velmora;

public sealed partial class GameComponent
{
    public sealed partial class Data
    {
        public const string KillerEnemyHPSaveKey = "killer_enemy_hp";
        public const string LastDiceRollSaveKey = "last_dice_roll";
        public const string LastDiceRollValueSaveKey = "last_dice_roll_value";
        public const string LastStartDateTimeSaveKey = "last_start_date_time";
        public const string DiceHistorySaveKey = "dice_history";

        private const float DefaultKillerEnemyHP = 50;

        private bool _healthRestored;

        /// <summary>The health that the enemy had left when it last beat the player.</summary>
        public float KillerEnemyHP
        {
            get => Progress.GetFloat(KillerEnemyHPSaveKey, DefaultKillerEnemyHP);
            set
            {
                Progress.SetFloat(KillerEnemyHPSaveKey, value);
                Save();
            }
        }

        /// <summary>The number of the roll whose sum is <see cref="LastDiceRollValue"/>.</summary>
        public int LastDiceRoll
        {
            get => Progress.GetInt(LastDiceRollSaveKey, 0);
            set => SaveIfChanged(LastDiceRollSaveKey, value);
        }

        public int LastDiceRollValue
        {
            get => Progress.GetInt(LastDiceRollValueSaveKey, 0);
            set => SaveIfChanged(LastDiceRollValueSaveKey, value);
        }

        public DateTime LastStartDateTime
        {
            get => Progress.GetDate(LastStartDateTimeSaveKey);
            set
            {
                Progress.SetLong(LastStartDateTimeSaveKey, value.Ticks);
                Save();
            }
        }

        private BaseGameProgress Progress => Context.BaseGameProgressValue;

        /// <summary>
        /// The saved history of stops, or a fresh one where none can be read, which is kept at once: a save that counts
        /// rolls but holds no history lost it, and a history begun anew is written as it begins.
        /// </summary>
        public DiceHistory LoadDiceHistory()
        {
            string json = Progress.GetString(DiceHistorySaveKey, "");
            try
            {
                if (json.Length > 0)
                    return DiceHistory.FromJson(json);
            }
            catch (JsonException exception)
            {
                Log.Warning($"The saved dice history cannot be read and starts afresh: {exception.Message}");
            }
            var fresh = GetDefaultHistory();
            if (!Simulating)
                Progress.SetString(DiceHistorySaveKey, fresh.ToJson());
            return fresh;
        }

        public DiceHistory GetDefaultHistory() => new(GameConfig.diceHistoryLength);

        public void SaveDiceHistory(DiceHistory history)
        {
            // A simulated run's save is never read back, and writing the history out at every stop took 4.5%
            // of its time.
            if (!Simulating)
                Progress.SetString(DiceHistorySaveKey, history.ToJson());
            Save();
        }

        private void OnLastChanceToSave(LastChanceToSaveEvent message)
        {
            // Until the first world has loaded, the fighter's health is not yet the saved one.
            if (_healthRestored)
                PlayerModel.SaveCharacterHealth(Character);
        }

        private void SaveIfChanged(string key, int value)
        {
            if (Progress.GetInt(key, 0) == value)
                return;
            Progress.SetInt(key, value);
            Save();
        }

        private void Save() => Context.RequestSave();
    }
}
