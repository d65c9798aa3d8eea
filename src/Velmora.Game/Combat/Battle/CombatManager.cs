/*
 * Runs a fight from the first pose to the winner, either in real time or as a quick simulation
 * within one call. DoCombat readies both sides, waits, lets FightToTheDeath run the ticks, and
 * ends the combat state in a finally block. Each tick updates two CombatSide objects, which count
 * down cooldowns and start attacks. A death cancels the shared token source, which stops both the
 * loop and the damage of attacks still under way. That source is a field, so one manager must not
 * run two fights at once.
 */
using System.Diagnostics;

namespace Vantor.Velmora;

/// <summary>Fights two fighters and their pets until one dies, with no input from the player. One fight at a time.</summary>
public sealed partial class CombatManager
{
    private const float SecondsToLieDead = 0.7f;
    private const float EnemyHeadStartShare = 0.5f;

    /// <summary>
    /// Measured in real time, not in simulated battle time.
    /// </summary>
    private static readonly TimeSpan FastBattleLimit = TimeSpan.FromSeconds(1);

    private CancellationTokenSource? _combatEndedTokenSource;

    /// <summary>Returns the winner; if both fall, that is <paramref name="character2"/>, the enemy.</summary>
    /// <exception cref="OperationCanceledException">Only when cancelled before the first blow.</exception>
    public async Task<VelmoraCharacter> DoCombat(
        VelmoraCharacter character1,
        VelmoraCharacter character2,
        DamageNumberPlayer? damageNumberPlayer,
        float delayBeforeCombat,
        float delayAfterCombat,
        bool waitDeadAnimation,
        bool inSimulation,
        float simulationBattleTimeScale,
        CancellationToken cancellationToken = default
    )
    {
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            SquareUp(character1, character2);
            // The longest of the three waits counts, not their sum: 1, 0.5 and 2 seconds make 2.
            float startWait = Math.Max(
                delayBeforeCombat,
                Math.Max(character1.combatStartDelay, character2.combatStartDelay)
            );
            if (!inSimulation)
                await Wait.Seconds(startWait, cancellationToken);

            await FightToTheDeath(
                character1,
                character2,
                damageNumberPlayer,
                inSimulation,
                simulationBattleTimeScale,
                cancellationToken
            );

            if (!inSimulation)
            {
                var loser = character1.Alive ? character2 : character1;
                float endWait = waitDeadAnimation ? Math.Max(delayAfterCombat, SecondsToDie(loser)) : delayAfterCombat;
                // Cancelling this wait only cuts it short, so the winner is still returned.
                await Wait.Seconds(endWait, cancellationToken).Quietly();
            }
            // If the fight was cancelled while both still lived, this returns character1.
            return character1.Alive ? character1 : character2;
        }
        finally
        {
            WithPets(character1, static fighter => fighter.OnCombatEnd());
            WithPets(character2, static fighter => fighter.OnCombatEnd());
        }
    }

    private static void SquareUp(VelmoraCharacter player, VelmoraCharacter enemy)
    {
        WithPets(player, static fighter => fighter.OnCombatStart());
        WithPets(enemy, static fighter => fighter.OnCombatStart());
        player.Face(enemy.Transform.Position);
        enemy.Face(player.Transform.Position);
        (player as PlayerVelmoraCharacter)?.StandPetsClearOf(enemy);
    }

    private async Task FightToTheDeath(
        VelmoraCharacter player,
        VelmoraCharacter enemy,
        DamageNumberPlayer? numbers,
        bool inSimulation,
        float timeScale,
        CancellationToken cancellationToken
    )
    {
        // Someone who is dead already would never raise the death that ends the battle.
        if (!player.Alive || !enemy.Alive)
            return;

        // Cancelled by the caller or by a death, whichever comes first; the attacks get the same
        // token.
        using var ended = _combatEndedTokenSource = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var playerSide = new CombatSide(player, enemy, 0);
        // The player may strike at once, while the enemy first waits half its attack interval: at
        // speed 0.8 that is 0.5 / 0.8 = 0.625 seconds.
        var enemySide = new CombatSide(enemy, player, EnemyHeadStartShare / enemy[StatType.AttackSpeed]);
        player.OnDeathEvent.RemoveAddListener(OnCharacterDeath);
        enemy.OnDeathEvent.RemoveAddListener(OnCharacterDeath);
        try
        {
            if (inSimulation)
                DoSimulationBattle(playerSide, enemySide, timeScale, ended.Token);
            else
                await DoBattle(playerSide, enemySide, numbers, ended.Token);
        }
        finally
        {
            // Taken off before the token source is disposed on leaving the method, so a later
            // death cannot cancel a disposed source.
            player.OnDeathEvent.Remove(OnCharacterDeath);
            enemy.OnDeathEvent.Remove(OnCharacterDeath);
        }
    }

    private void OnCharacterDeath() => _combatEndedTokenSource?.Cancel();

    private static async Task DoBattle(
        CombatSide player,
        CombatSide enemy,
        DamageNumberPlayer? numbers,
        CancellationToken token
    )
    {
        // A tick of no length: the player's cooldown is already 0, so its first attack starts
        // without waiting for a physics step.
        UpdateBattle(player, enemy, 0, numbers, inSimulation: false, token);
        while (!token.IsCancellationRequested)
        {
            await Wait.PhysicsStep(token).Quietly();
            UpdateBattle(player, enemy, Clock.FixedDelta, numbers, inSimulation: false, token);
        }
    }

    private static void DoSimulationBattle(
        CombatSide player,
        CombatSide enemy,
        float battleTimeScale,
        CancellationToken token
    )
    {
        // Simulated attacks wait for nothing, so their damage lands inside this call and a death
        // cancels the token before it returns.
        UpdateBattle(player, enemy, 0, null, inSimulation: true, token);
        long start = Stopwatch.GetTimestamp();
        while (!token.IsCancellationRequested)
        {
            // Ends a fight that nobody can win, such as one where defence swallows every hit on
            // both sides. The exception leaves through DoCombat, whose finally block still runs.
            if (Stopwatch.GetElapsedTime(start) > FastBattleLimit)
                throw new InvalidOperationException("Possible infinte loop!");
            // An attacker strikes at most once a tick, so the scaled step should stay shorter than
            // the shortest attack interval.
            UpdateBattle(player, enemy, Clock.FixedDelta * battleTimeScale, null, inSimulation: true, token);
        }
    }

    private static void UpdateBattle(
        CombatSide player,
        CombatSide enemy,
        float deltaTime,
        DamageNumberPlayer? numbers,
        bool inSimulation,
        CancellationToken token
    )
    {
        // The player goes first, so in a simulation a killing blow here keeps an enemy due in the
        // same tick from striking back.
        player.Update(deltaTime, numbers, inSimulation, token);
        enemy.Update(deltaTime, numbers, inSimulation, token);
    }

    private static float SecondsToDie(VelmoraCharacter loser)
    {
        // Brings the animator up to date without moving time on, so that the length read next
        // belongs to the death animation just started.
        loser.animator.Advance(0);
        return loser.animator.GetActiveStateInfo(0).Length + SecondsToLieDead;
    }

    private static void WithPets(VelmoraCharacter fighter, Action<VelmoraCharacter> step)
    {
        // This asks IsAlive(), not the Alive that settles the winner; when it is false, the pets
        // are passed over too.
        if (!fighter.IsAlive())
            return;
        step(fighter);
        foreach (var pet in fighter.pets.OfType<PetCharacter>())
            step(pet);
    }
}
