/*
 * Counts and pays what a fight on this tile earns. During the fight OnEnemyHit raises _tokenCount,
 * which TakePlaces has set to zero. Afterwards OnThisCombatEnd calls RewardWin for a victory, then
 * RewardFight, and only then sends the tokens flying; GivePrize follows from RunFight once the
 * stage is cleared. OnThisCombatStart sets up the token particles only outside simulation, but
 * simulated fights still count and pay tokens.
 */
namespace Vantor.Velmora;

public partial class BattleTileBehaviour
{
    private const string EventRewardSource = "Battle_Tile";
    private const float TokenFlightSeconds = 1;

    public RandomPerkPicker prizeSetup = new();

    /// <summary>Paid for each token that the player's hits knock out of the enemy.</summary>
    public Perk? hitPerk;
    public Perk? battleTileGoldBuffPerk;
    public Perk? ragePerk;
    public Perk? slimePerk;
    public float hitPerkCountChance = 0.75f;
    public float ragePerkChance = 0.5f;
    public float prizeDelay = 2;
    public ReusableReference tokenDropSound;
    public ReusableReference fightWonSound;

    /// <summary>
    /// The two event flags are read only when a fight is paid, so an event that ends in mid-fight
    /// brings nothing for it.
    /// </summary>
    private bool _underRageEvent;
    private bool _underEliteGameEvent;
    private bool _showsTokens;
    private int _tokenCount;
    /// <summary>
    /// Stays null if the picker returns null; Prizes is then empty, and the next read draws again.
    /// </summary>
    private Perk[]? _prizes;

    /// <summary>Drawn once: every win on this tile pays the same list.</summary>
    protected Perk[] Prizes => (_prizes ??= prizeSetup.GetRandomPerks(Board.Context, out _)) ?? [];

    protected override IEnumerable<Perk> UpgradablePerks => prizeSetup.perkSetups.SelectMany(setup => setup.perks);

    private ParticleEmitter DroppedTokens => Board.MainMenu.tokenParticle;

    private ParticleEmitter FlyingTokens => Board.MainMenu.forceEffectedTokenParticle;

    public static void KillAllParticlesWithDeathEmit(ParticleEmitter particleSystem) => particleSystem.ExpireAll();

    public void ActivateRageEffect() => _underRageEvent = true;

    public void DeactivateRageEffect() => _underRageEvent = false;

    public void EliteGameEventEffectStart() => _underEliteGameEvent = true;

    public void EliteGameEventEffectEnd() => _underEliteGameEvent = false;

    protected void SetUpTokenParticle()
    {
        _showsTokens = true;
        DroppedTokens.Transform.SetParent(Board.Player.Transform, keepWorldPose: false);
        // Set after the parent, because reparenting without keeping the world pose would move the
        // emitter off the enemy.
        DroppedTokens.Transform.Position = enemy.Transform.Position;
        DroppedTokens.SceneObject.SetActive(true);
        FlyingTokens.Attracting = false;
        FlyingTokens.Space = ParticleSpace.World;
    }

    /// <summary>Sends the dropped tokens flying to their counter.</summary>
    protected void EnableTokenParticleForceFieldEffect()
    {
        // The flag is cleared below, so a second call in the same fight does nothing.
        if (!_showsTokens)
            return;
        _showsTokens = false;
        KillAllParticlesWithDeathEmit(DroppedTokens);
        FlyingTokens.Attracting = true;
        // Not awaited, so the end of the fight does not wait for the flight.
        ClearTokensAfterFlight().Forget();
    }

    private async Task ClearTokensAfterFlight()
    {
        await Wait.Seconds(TokenFlightSeconds, TeardownToken);
        DroppedTokens.Stop(clear: true);
    }

    private void OnEnemyHit((VelmoraCharacter? Attacker, float Damage) hit)
    {
        // At the default 0.75, about three in four of the player's hits drop tokens; hits with
        // another attacker or none are ignored.
        if (hit.Attacker is not PlayerVelmoraCharacter || hitPerk == null || Rng.Value > hitPerkCountChance)
            return;

        // Held within a count, as a damaged save may keep any number of extra tokens.
        int dropped = 1.AddClamped(Math.Max(0, Board.PlayerModel.EventCardData.BattleTileTokenDropAmount));
        // Counted before the check for particles, so simulated hits are paid too. A drop amount of
        // 2 makes 3 tokens a hit, and four such hits make 12.
        _tokenCount = _tokenCount.AddClamped(dropped);
        if (!_showsTokens)
            return;
        // From over its head: thrown from its body, a token crossed its face on the way up.
        DroppedTokens.Emit(dropped, enemy.Crown);
        tokenDropSound.SpawnItem(Vector3.Zero, Transform);
    }

    private void RewardWin(GameComponent.Data gc)
    {
        // Comes before the gold check, whose early return must not skip the scaling.
        gc.PlayerModel.EnemyStatScale += gc.WorldConfig.winEnemyScalingStep;
        if (!gc.Simulating)
            fightWonSound.SpawnItem(Vector3.Zero, gc.Player.Transform);

        int gold = gc.PlayerModel.EventCardData.BattleTileGivesGoldAmount;
        if (gold <= 0 || battleTileGoldBuffPerk?.Clone() is not { } goldBuff)
            return;
        goldBuff.RuntimeValues[0] = gold;
        PayEventReward(gc, goldBuff);
    }

    /// <summary>What is paid after every fight, won or lost.</summary>
    private void RewardFight(GameComponent.Data gc)
    {
        // Has to run while _showsTokens still holds, since PayTokens uses it to decide whether the
        // counter waits.
        PayTokens(gc);
        if (_underRageEvent && ragePerk != null && Rng.Value <= ragePerkChance)
            PayEventReward(gc, ragePerk);
        if (_underEliteGameEvent && slimePerk != null)
            PayEventReward(gc, slimePerk);
    }

    private void PayTokens(GameComponent.Data gc)
    {
        if (hitPerk?.Clone() is not { } tokens)
            return;
        // Relies on the clone having its own values, or the factor would compound from fight to
        // fight. A value of 5 and 3 tokens pay 15.
        tokens.RuntimeValues[0] *= _tokenCount;
        if (_tokenCount > 0)
        {
            // The counter waits for the flying tokens, so only when there are some.
            if (_showsTokens)
                tokens.DisableAutoUIUpdate(gc.Player);
            tokens.PlayLabelEffect(gc.Player);
        }
        // Also runs without tokens, when the value has become 0; only the label is left out.
        tokens.ApplyPerk(gc.Player, true, PerkSource, tileBehaviourIdentifier);
    }

    private void PayEventReward(GameComponent.Data gc, Perk perk)
    {
        perk.PlayLabelEffect(gc.Player);
        perk.PlayParticleEffect(gc.Player);
        perk.ApplyPerk(gc.Player, true, EventRewardSource, tileBehaviourIdentifier);
    }

    /// <summary>
    /// RunFight calls this only after a win, whether simulated or not.
    /// </summary>
    protected virtual void GivePrize(GameComponent.Data gc)
    {
        foreach (var prize in Prizes)
            PayWithEffects(gc, prize);
    }
}
