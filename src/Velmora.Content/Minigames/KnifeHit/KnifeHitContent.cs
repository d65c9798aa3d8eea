/*
 * Feeds the knife game from three tables and hooks it into the game: Register sets its
 * configuration, its range, its menu and its side button. CreateConfiguration turns the stage rows
 * into pools and the level rows into target scores with rewards, while Points serves both this
 * class and the second-chance panel in KnifeHitScreen.
 */
namespace Vantor.Velmora.Content;

/// <summary>Knife hit: its tables, its stage, its screen and its button on the main screen.</summary>
internal sealed class KnifeHitContent : Feature
{
    /// <summary>
    /// Asks for the table at each access and takes its first row; a table without rows throws here.
    /// </summary>
    public static PointsRow Points => Table.Read<PointsRow>("KnifePoints.csv")[0];

    public override void Register(GameContent game)
    {
        game.Game.knifeHitConfig = game.AddConfiguration(CreateConfiguration());
        game.Game.knifeHitTemplate = KnifeRange.Build();
        game.Menus.knifeHitMenuReference.menuRes = KnifeHitScreen.Menu;
        game.MainScreen.Add(menu => menu.Add(MainScreenSlot.Right, Entrance()));
    }

    private static KnifeHitButtonExtension Entrance() =>
        View<KnifeHitButtonExtension>(entrance =>
            (entrance.button = MainScreenSlots.SideButton(Icons.Knife, "Knives", Tone.Gold))
                .Faded()
                .Pick(out entrance.canvasGroup)
        );

    /// <summary>
    /// Stage rows are numbered before they are grouped, so a stage's index is its place in the
    /// whole table: if one pool takes rows 0 to 2, the next may start at 3.
    /// </summary>
    private static KnifeHitConfiguration CreateConfiguration() =>
        new()
        {
            knifePoint = Points.knife,
            applePoint = Points.apple,
            stagesByDifficulty =
            [
                .. Table.Read<KnifeStageRow>("KnifeStages.csv").Index().GroupBy(row => row.Item.pool).Select(Pool),
            ],
            levels = [.. Table.Read<LevelRow>("KnifeLevels.csv").Select(Level)],
        };

    /// <summary>
    /// A pool covers just the one level number it is grouped by. Its speed comes from its first row
    /// alone, so speeds in its later rows have no effect. The unique row index also keeps the
    /// boards' names apart.
    /// </summary>
    private static KnifeHitConfiguration.StagePool Pool(IGrouping<int, (int Index, KnifeStageRow Item)> rows) =>
        new()
        {
            minMaxLevel = new Vector2Int(rows.Key, rows.Key),
            animationSpeedMultiplier = rows.First().Item.speed,
            stages =
            [
                .. rows.Select(row => new KnifeHitConfiguration.StageData
                {
                    stageIndex = row.Index,
                    boardVisual = new($"Knife boards/{row.Index}", () => KnifeBoards.Build(row.Item)),
                    knifeCount = row.Item.knives,
                    completePoint = row.Item.points,
                }),
            ],
        };

    /// <summary>
    /// Positions and rewards are paired by place, and Zip stops at the shorter list: 3 positions
    /// with 2 rewards give 2 milestones.
    /// </summary>
    private static KnifeHitConfiguration.LevelData Level(LevelRow row) =>
        new()
        {
            targetScore = row.target,
            rewardMilestones =
            [
                .. row.positions.Zip(
                    row.rewards,
                    (position, reward) =>
                        new KnifeHitConfiguration.RewardMilestone { position = position, reward = reward }
                ),
            ],
        };

    public sealed record PointsRow(int knife, int apple, int secondChances, int secondChanceGems);

    private sealed record LevelRow(int target, float[] positions, Perk[] rewards);
}
