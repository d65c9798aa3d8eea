/*
 * Builds on BoardTest to give fight tests fighters of known stats, a duel with the rarely varied
 * arguments filled in, and a record of the hits taken.
 */
namespace Vantor.Velmora.Tests;

/// <summary>A board on which a test sets plain fighters against each other or the hero.</summary>
public abstract class DuelTest : BoardTest
{
    protected VelmoraCharacter Fighter(float hp, float atk, float def = 0, float speed = 1)
    {
        var fighter = Board.GameConfig.enemyTemplate.Instantiate(Board.Player.Transform);
        (fighter.baseHP, fighter.baseATK, fighter.baseDEF, fighter.baseAttackSpeed) = (hp, atk, def, speed);
        // The base values above must be in place first, for the stats are built from them.
        fighter.Initialize(Game.Context);
        VelmoraCharacter.InitializeStats(fighter, 1);
        return fighter;
    }

    protected Task<VelmoraCharacter> Duel(
        VelmoraCharacter player,
        VelmoraCharacter enemy,
        bool fast = false,
        CancellationToken token = default
    ) => Board.CombatManager.DoCombat(player, enemy, null, 0, 0, false, fast, 1, token);

    /// <summary>
    /// The list fills as later hits land, so ask for it before the fight.
    /// </summary>
    protected static List<float> HitsOn(VelmoraCharacter fighter)
    {
        List<float> hits = [];
        fighter.OnHitEvent.Add(hit => hits.Add(hit.Damage));
        return hits;
    }
}
