/*
 * Turns the thief tables into configuration when Register runs. One row of numbers supplies the
 * ranges and the fight length, and is also captured by the callback that builds the thief from
 * ThiefTemplate and puts the row's stats on him. The menu and the notice on the main screen come
 * from ThiefScreens.
 */
namespace Vantor.Velmora.Content;

/// <summary>The thief, his loot and his screens.</summary>
internal sealed class ThievesContent : Feature
{
    /// <summary>
    /// Calls Table.Read at each access and projects the rows lazily, so a caller that needs a fixed
    /// list must copy it, as Register does.
    /// </summary>
    public static IEnumerable<Perk[]> Loot => Table.Read<LootRow>("ThiefLoot.csv").Select(row => row.rewards);

    public override void Register(GameContent game)
    {
        var numbers = Table.Read<Row>("Thief.csv").Single();
        game.Game.thiefConfig = new()
        {
            startMoveAmountRange = new(numbers.escape_from, numbers.escape_to),
            moveAmountRange = new(numbers.roll_from, numbers.roll_to),
            fightDuration = numbers.fight_seconds,
            rewardSets = [.. Loot.Select(rewards => new GameConfiguration.ThiefConfiguration.RewardSet(rewards))],
        };
        game.Game.thiefConfig.BuildThiefTemplateLater(() => Build(numbers));
        game.Menus.thiefMenuReference.menuRes = ThiefScreens.Fight;
        game.MainScreen.Add(menu =>
        {
            var notice = menu.thiefInfoPanel = menu.Add(
                MainScreenSlot.Board,
                ThiefScreens.RollNotice(out var high, out var sky, out var low)
            );
            // The order is high, sky, low, so code that reads a place by index depends on it.
            notice.places =
            [
                menu.Add(MainScreenSlot.Board, high).RectNode,
                menu.Add(MainScreenSlot.Board, sky).RectNode,
                menu.Add(MainScreenSlot.Board, low).RectNode,
            ];
        });
    }

    private static ThiefCharacter Build(Row numbers)
    {
        var thief = ThiefTemplate.Build();
        (thief.baseHP, thief.baseATK, thief.baseAttackSpeed, thief.jumpDuration) = (
            numbers.hp,
            numbers.atk,
            numbers.attack_speed,
            numbers.tile_seconds
        );
        return thief;
    }

    private sealed record Row(
        float hp,
        float atk,
        float attack_speed,
        float fight_seconds,
        float tile_seconds,
        int escape_from,
        int escape_to,
        int roll_from,
        int roll_to
    );

    private sealed record LootRow(Perk[] rewards);
}
