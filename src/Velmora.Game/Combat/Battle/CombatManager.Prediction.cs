namespace Vantor.Velmora;

public sealed partial class CombatManager
{
    /// <summary>As an override of the enemy's health: use what it has now.</summary>
    public const float CurrentHealth = -1;

    private const float PredictionStep = 0.05f;
    private const float PredictionSeconds = 30;

    /// <summary>Weighs a fight from attack, defence and speed alone, and returns the health that each side has left.</summary>
    public static (float PlayerHP, float EnemyHP) SimulateBattle(
        VelmoraCharacter player,
        VelmoraCharacter enemy,
        float enemyHpOverride = CurrentHealth
    ) => Predict(player, player.HP, enemy, enemyHpOverride == CurrentHealth ? enemy.HP : enemyHpOverride);

    /// <summary>Whether <see cref="SimulateBattle"/> leaves the player at least as much health as the enemy.</summary>
    public static bool ChekIfPlayerWinsHeadToHead(
        VelmoraCharacter player,
        VelmoraCharacter enemy,
        float enemyHpOverride = CurrentHealth
    )
    {
        var (playerHP, enemyHP) = SimulateBattle(player, enemy, enemyHpOverride);
        return playerHP >= enemyHP;
    }

    internal static (float PlayerHP, float EnemyHP) Predict(
        VelmoraCharacter player,
        float playerHP,
        VelmoraCharacter enemy,
        float enemyHP
    )
    {
        var (playerTimer, enemyTimer) = (0f, 0f);
        for (float elapsed = 0; elapsed < PredictionSeconds; elapsed += PredictionStep)
        {
            if (
                StepKills(player, ref playerTimer, enemy, ref enemyHP)
                || StepKills(enemy, ref enemyTimer, player, ref playerHP)
            )
                break;
        }
        return (playerHP, enemyHP);
    }

    private static bool StepKills(
        VelmoraCharacter attacker,
        ref float timer,
        VelmoraCharacter target,
        ref float targetHP
    )
    {
        timer -= PredictionStep;
        if (timer > 0)
            return false;
        timer += 1 / attacker[StatType.AttackSpeed];
        targetHP -= target.AfterDefence(attacker[StatType.ATK], attacker[StatType.AttackSpeed]);
        return targetHP <= 0;
    }
}
