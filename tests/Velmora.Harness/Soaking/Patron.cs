namespace Vantor.Velmora.Harness;

/// <summary>Makes up for the monkey's want of sense with gifts, so that it gets to see the later worlds.</summary>
internal sealed class Patron(GameDriver game, RandomGenerator random)
{
    private const int RollsUnaided = 45;
    private const float StrengthPercent = 8;

    // Some seeds stay poor, to meet the offers that are made to a player who cannot pay.
    private readonly float _generosity = random.Pick([0, 0.01f, 0.03f, 0.08f]);

    public void AfterTurn()
    {
        var (board, player) = (game.Board, game.Player);
        if (random.Chance(_generosity))
        {
            player.Gold += random.Range(0, 2000) * (player.WorldIndex + 1);
            player.Gem += random.Range(0, 500);
            player.Key += random.Range(0, 5);
            player.Token += random.Range(0, 20);
        }

        if (player.DiceRollInWorld <= RollsUnaided || !board.IsReadyToRoll)
            return;
        foreach (var kind in new[] { PerkKinds.AttackPercent, PerkKinds.MaxHealthPercent, PerkKinds.HealthPercent })
            kind.Of(StrengthPercent).ApplyPerk(board.Player, true, "soak", "");
    }
}
