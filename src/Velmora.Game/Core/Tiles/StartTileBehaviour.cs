/*
 * Counts a lap whether the player passes or stops, then pays the matching prizes. Passing pays
 * before its callback; a stop calls back first and leaves PayStopPrizes running on its own,
 * followed by the boosts from event cards. A simulated stop pays without the delay.
 */
namespace Vantor.Velmora;

/// <summary>Counts laps, and pays for passing and for stopping.</summary>
public sealed class StartTileBehaviour : TileBehaviour
{
    public Perk[] passByPrizes = [];
    public Perk[] stopPrizes = [];

    /// <summary>The pattern of the plinko balls that an event card adds to a stop.</summary>
    public Perk plinkoPerk = null!;
    public float prizeDelay = 0.5f;
    public LabelEffectParameters stopLabelEffectParameters;

    /// <summary>
    /// The plinko perk is left out, so tile upgrades do not change it; its count comes from the
    /// event card data.
    /// </summary>
    protected override IEnumerable<Perk> UpgradablePerks => passByPrizes.Concat(stopPrizes);

    public override void InternalPerformPassByAction(
        GameComponent.Data gc,
        Action onPassByActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        CountLap(gc.PlayerModel);
        foreach (var prize in passByPrizes)
            PayWithEffects(gc, prize);
        onPassByActionComplete();
    }

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        CountLap(gc.PlayerModel);
        if (MainMenuLabelEffectPlayerLocator.TryGet(gc.Context, out var labels))
            labels.PlayEffect(stopLabelEffectParameters);
        // Called before the prizes are paid, so the turn does not wait for prizeDelay.
        onStopActionComplete();
        PayStopPrizes(gc, simulating).Forget();
    }

    /// <summary>Counts a lap begun, as passing or stopping on the start square does.</summary>
    internal static void CountLap(PlayerModel player)
    {
        player.CycleCount++;
        player.CycleInWorldCount++;
    }

    private async Task PayStopPrizes(GameComponent.Data gc, bool simulating)
    {
        if (!simulating)
            await Wait.Seconds(prizeDelay, gc.Player.TeardownToken);
        foreach (var prize in stopPrizes)
            PayWithEffects(gc, prize);
        PayEventCardBoosts(gc, gc.PlayerModel.EventCardData);
    }

    private void PayEventCardBoosts(GameComponent.Data gc, EventCardData cards)
    {
        if (cards.StartTileHPBuff > 0)
        {
            var numbers = DamageNumberPlayer.Find(gc.Context);
            // The buff is a percentage of maximum health: 20 with a MaxHP of 150 heals 30.
            gc.Character.Heal(numbers, cards.StartTileHPBuff * gc.Character[StatType.MaxHP] / 100, ignoreSoundFx: true);
        }

        if (cards.StartTileAddPlinkoBuff > 0)
        {
            // The ball count differs with the cards held, so it is set on a clone made for this
            // payment, which is booked under the general tile source instead of this tile's
            // identifier.
            var balls = plinkoPerk.Clone();
            balls.RuntimeValues[0] = cards.StartTileAddPlinkoBuff;
            PayWithEffects(gc, balls, sourceDesc: PerkSource);
        }
    }
}
