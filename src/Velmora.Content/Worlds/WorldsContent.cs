/*
 * Fills the game's world list from the tables. Register sets the menus and the scaling shared by
 * all worlds; Complete reads the plans and dice rules, builds a World from each plan and passes it
 * through the steps that features have added to EachWorld. Views and tile templates are wrapped in
 * callbacks and built on demand, while names and layouts are checked at once.
 */
namespace Vantor.Velmora.Content;

/// <summary>Builds the worlds from their tables.</summary>
internal sealed class WorldsContent : Feature
{
    // Early, so that the worlds exist when other features complete.
    public override int Order => -10;

    public override void Register(GameContent game)
    {
        game.Menus.worldsPopupReference.menuRes = WorldsScreen.Journey;
        game.Menus.worldCompleteMenuReference.menuRes = RewardScreens.WorldComplete;

        game.Worlds.generalData = Table.Read<WorldConfiguration.GeneralRow>("EnemyScaling.csv");
        // Single demands exactly one row in EnemyScaling.csv and throws on none or several.
        var scaling = game.Worlds.generalData.data.Single();
        game.Worlds.enemyScalingMaxDiceRollCount = scaling.enemy_scaling_max_dice_roll_count;
        game.Worlds.bossPassedEnemyScalingStep = Line(
            scaling.enemy_scaling_min_multiplier,
            scaling.enemy_scaling_max_multiplier
        );
        game.Worlds.looseScalingStep = Line(
            scaling.enemy_unscaling_min_multiplier,
            scaling.enemy_unscaling_max_multiplier
        );
    }

    public override void Complete(GameContent game)
    {
        var rules = Table.Read<DiceRule>("DiceRules.csv");
        // ApplyTo runs here, so a step must be in EachWorld by now to reach these worlds. The
        // worlds keep the order of Worlds.csv.
        game.Worlds.worlds = Array.ConvertAll(
            WorldPlan.ReadAll(),
            plan => game.EachWorld.ApplyTo((BuildWorld(game, plan, rules), plan)).World
        );
    }

    /// <summary>
    /// Each matching rule is built anew, so every world owns its manipulators. The view's callback
    /// makes the island and applies the EachWorldView steps only when the link asks for it, whereas
    /// the map icon is requested straight away.
    /// </summary>
    private static World BuildWorld(GameContent game, WorldPlan plan, DiceRule[] rules) =>
        new()
        {
            worldName = plan.Name,
            difficulty = plan.Numbers.difficulty,
            bossDifficulty = plan.Numbers.boss_difficulty,
            eliteDifficulty = plan.Numbers.elite_difficulty,
            maxScaling = plan.Numbers.max_scaling,
            goldMultiplier = plan.Numbers.gold_multiplier,
            xpMultiplier = plan.Numbers.xp_multiplier,
            buildingCostMultiplier = plan.Numbers.building_cost_multiplier,
            worldCompletePrizes =
            [
                Perks.Gold(plan.Numbers.world_complete_prize_1),
                Perks.Gems(plan.Numbers.world_complete_prize_2),
            ],
            diceManipulators = [.. rules.Where(rule => rule.AppliesTo(plan)).Select(rule => rule.Build())],
            soundtrack = new AssetLink<Soundtrack>($"Music/{plan.Name}", () => Music.For(plan.Index)),
            levelLayout = Layout(game, plan),
            worldVisualData = new WorldVisualData
            {
                Name = plan.Name,
                view = new WorldViewAssetLink(
                    $"Worlds/{plan.Name}",
                    () => game.EachWorldView.ApplyTo((Island.BuildView(plan), plan)).View.SceneObject
                ),
                mapIcon = Island.Portrait(plan),
            },
        };

    // The tiles' names are checked at once, so that an unknown one is noted with the others, and their templates built
    // when the board first asks.
    private static LevelLayout Layout(GameContent game, WorldPlan plan)
    {
        // Only the check matters here, so the result is dropped.
        foreach (var name in plan.TileNames)
            game.Tiles.Find(name);
        var layout = new LevelLayout { Name = plan.Name, rawMap = Squares.BuildRawMap(plan.Shape) };
        // Templates follow the order of TileNames, one for each square, since WorldPlan has
        // already matched the two counts.
        layout.BuildLayoutLater(() => [.. plan.TileNames.Select(game.Tiles.Template)]);
        return layout;
    }

    /// <summary>
    /// The curve gives the first value at 0 and the second at 1, so a minimum of 1 and a maximum of
    /// 3 give 2 halfway.
    /// </summary>
    private static HermiteCurve Line(float from, float to) => HermiteCurve.Linear(0, from, 1, to);
}
