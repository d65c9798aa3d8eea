/*
 * Turns the current run and the saved records into text for four labels. OnActivate does all of it
 * in one pass, so the values are a snapshot from the moment of activation. The progress and enemy
 * lines are read live from the player, telemetry and configurations, while the lines for each
 * world come from what the event handlers of this class have saved. Init must have set the context
 * before the first activation.
 */
using System.Globalization;
using System.Text;

namespace Vantor.Velmora;

public sealed partial class DebugMenuSpecialInfo
{
    public Label progressLabel = null!;
    public Label enemyLabel = null!;
    public Label totalItemValueLabel = null!;
    public Label worldsFirstBattleHpLabel = null!;

    /// <summary>Takes the items' value, their number and the chests opened.</summary>
    public string totalItemValueLabelFormat = "";

    /// <summary>Takes a world's number, then the same three values as they stood when it was completed.</summary>
    public string worldTotalItemValueLabelFormat = "";

    /// <summary>Takes a world's index and the share of health that its first battle left.</summary>
    public string worldsFirstBattleHpLabelFormat = "";

    public string playTimeLabelFormat = "Play Time: {0} min";
    public string reviveSpendLabelInWorldFormat = "Revive Spend This World: {0}";
    public string enemyMaxHPLabelFormat = "Max HP: {0}";
    public string enemyATKLabelFormat = "ATK: {0}";

    /// <summary>The template whose base stats are shown scaled.</summary>
    public VelmoraCharacter enemyCharacter = null!;

    protected override void OnActivate()
    {
        // Without a board that has its main menu there is nothing to read, and the labels keep the
        // text they had.
        if (GameComponent.Find(_context) is not { MainMenu: not null } board)
            return;
        progressLabel.Text = string.Join('\n', ProgressLines(board));
        enemyLabel.Text = string.Join('\n', EnemyLines(board.PlayerModel, board.WorldConfig));
        totalItemValueLabel.Text = string.Join('\n', ItemLines(board));
        var firstBattles = new StringBuilder();
        // The current world is included, since its first battle may be over already: at index 2
        // this tries worlds 0, 1 and 2.
        for (int world = 0; world <= board.PlayerModel.WorldIndex; world++)
            AddFirstBattleHpString(firstBattles, world);
        worldsFirstBattleHpLabel.Text = firstBattles.ToString();
    }

    /// <summary>
    /// Numbers follow the player's culture, unlike the save keys, which are built with the
    /// invariant one. A format may use only as many placeholders as its call passes values: {3}
    /// with three values throws a FormatException.
    /// </summary>
    private static string Fill(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.CurrentCulture, format, values);

    private string[] ProgressLines(GameComponent.Data board)
    {
        var player = board.PlayerModel;
        var telemetry = _context.Require<GameTelemetry>();
        // The bonus gem chance is held by the chest menu and not by the chest configuration, so
        // the menu itself has to be fetched.
        var chestMenu = board.MenuConfig.chestMenuReference.GetMenuSafe(_context.MenuManager);
        // P0 multiplies by 100 and drops the decimals, so a gem chance of 0.25 reads as 25
        // percent; the bonus chance is printed just as it is stored.
        return
        [
            Fill(playTimeLabelFormat, player.PlaytimeTracker.PlayedMinutes),
            $"Dice Roll: {player.DiceRollInWorld}",
            $"Cycle: {player.CycleCount}",
            $"Cycle In This World: {player.CycleInWorldCount}",
            Fill(reviveSpendLabelInWorldFormat, telemetry.ReviveSpendCountInWorld),
            $"Total Revive Spend: {telemetry.TotalReviveSpendCount}",
            $"Golden Heart: {player.IsGoldenHeart}",
            $"Chest Gem Chance: {ChestItemConfiguration.GetConfigurationFromContext(_context).gemUpgradeChance:P0}",
            $"Bonus Chest Gem Chance: {chestMenu.GoldenRwUpgradeChance}",
            $" Main Menu Job Sequencer: {board.MainMenu.jobSequencer.PerformingJobName}",
        ];
    }

    private string[] EnemyLines(PlayerModel player, WorldConfiguration worlds)
    {
        // One reading of scale and world serves the curved scale and both stats, so those lines
        // agree with each other.
        var (scale, world) = (player.EnemyStatScale, player.WorldIndex);
        return
        [
            $"Enemy Start Scale: {worlds.GetScaling(1, world)}",
            $"Enemy Stat Scale: {scale}",
            $"Enemy Stat Scale(Curved): {worlds.GetCurvedStatScale(scale, world)}",
            Fill(enemyMaxHPLabelFormat, worlds.ScaleStat(enemyCharacter.baseHP, scale, world)),
            Fill(enemyATKLabelFormat, worlds.ScaleStat(enemyCharacter.baseATK, scale, world)),
            $"Boss Difficulty: {player.World.bossDifficulty}",
            Range("After passing the boss", worlds.bossPassedEnemyScalingStep),
            Range("After a defeat", worlds.looseScalingStep),
        ];

        // Takes the first key's value as the minimum and the last key's as the maximum, so the
        // titles hold for a curve that rises from its first key to its last. The curve needs at
        // least one key.
        static string Range(string title, HermiteCurve curve) =>
            $"{title}\n    Scaling Min: {curve.Keys[0].Value}\n    Scaling Max: {curve.Keys[^1].Value}";
    }

    private IEnumerable<string> ItemLines(GameComponent.Data board)
    {
        // The first line is computed from the inventory as it is now; the lines after it repeat
        // saved values.
        yield return Fill(
            totalItemValueLabelFormat,
            board.InventoryModel.CalculateTotalItemValue(),
            OwnedItemCount,
            ChestCount
        );
        // Stops before the current world, whose totals belong to its completion. At index 2 it
        // reads the records of worlds 0 and 1 and labels them 1 and 2.
        for (int world = 0; world < board.PlayerModel.WorldIndex; world++)
            yield return Fill(
                worldTotalItemValueLabelFormat,
                world + 1,
                Progress.GetCustomQuantityData(WorldItemValueSaveKey)[world],
                Progress.GetCustomQuantityData(WorldItemCountSaveKey)[world],
                Progress.GetCustomQuantityData(WorldChestCountSaveKey)[world]
            );
    }

    /// <summary>Adds the line of a world whose first battle has been fought.</summary>
    private void AddFirstBattleHpString(StringBuilder text, int worldIndex)
    {
        // A null ratio means that no first battle was recorded, and the world then adds neither a
        // line nor a break.
        if (FirstBattleHP(worldIndex) is not { } ratio)
            return;
        // The break goes in front of a line and not behind it, so the text never ends with an
        // empty line.
        if (worldIndex > 0)
            text.Append('\n');
        // The index is passed as it is, counting from 0, unlike the item lines. The ratio is
        // rounded beforehand, so 0.756 in world 2 fills the format with 2 and 0.76.
        text.Append(Fill(worldsFirstBattleHpLabelFormat, worldIndex, $"{ratio:F2}"));
    }
}
