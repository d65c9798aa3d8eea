/*
 * Ends a game by handing out what the mini market sold, and plays whole games for simulations.
 * Both ways meet in GiveItems, which relies on StartPlinko having set the chest handler and the
 * mini-market manager. A simulation pays for balls, draws a random number of coins and spends them
 * on offers before it gets there.
 */
namespace Vantor.Velmora;

public sealed partial class PlinkoManager
{
    private const float GemDelay = 0.1f;
    private const float ReactionSeconds = 0.5f;

    /// <summary>
    /// Made anew by StartPlinko for each game, for the tile on which the player last stopped.
    /// </summary>
    private VelmoraTile.ChestSystemHandler _chestSystem = null!;

    /// <summary>Grants the gems that the mini market held back, announces every purchase and opens any chest.</summary>
    private async Task GiveItems(bool simulating)
    {
        var level = _gameComponent.Player;
        var purchases = _miniMarketManager.purchasedPerks;
        foreach (var (perk, seed, _) in purchases)
        {
            // Perks that were not held back get only their label here.
            if (_miniMarketManager.IsHeldBack(perk))
            {
                await Wait.Seconds(GemDelay, Lifetime);
                perk.PlayParticleEffect(level, seed);
                perk.ApplyPerk(level, sourceLevel: true, PLINKO_SOURCE, "", overrideSeed: seed);
            }
            perk.PlayLabelEffect(level, seed);
        }

        // Only the first purchase with a reaction plays one. If there is none, Find gives a
        // default entry, and the check below relies on its animation being None.
        var reaction = purchases.Find(bought => bought.animation != CharacterEncounterReactAnimation.None).animation;
        if (reaction != CharacterEncounterReactAnimation.None && !simulating)
        {
            _gameComponent.Character.PlayEncounterAnimation(reaction);
            await Wait.Seconds(ReactionSeconds, Lifetime);
        }

        OnFinish?.Invoke();
        await OpenChests(simulating);
    }

    private async Task OpenChests(bool simulating)
    {
        if (simulating)
        {
            _chestSystem.Simulate();
        }
        else if (_chestSystem.HasChest(out var chest))
        {
            // The menu reports its end through a callback; the flag turns that into something to
            // await, so GiveItems does not return while the chest is open.
            bool done = false;
            _chestSystem.OpenMenu(chest, () => done = true);
            await Wait.Until(() => done, Lifetime);
        }
    }

    private Task Simulate(int monetIndex, int miniMarketMonetIndex)
    {
        Log.Info("PlinkoManager Simulation started...");
        for (int i = 0; i < monetIndex; i++)
            ExtraBallOfferContent.Spend(Context, null, PLINKO_SOURCE, "");

        var player = _gameComponent.PlayerModel;
        var row = player.World.simulationConfiguration.plinkoSheetConfig[0];
        int coins = Rng.Range(row.minMiniMarketCoinCount, row.maxMiniMarketCoinCount);
        player.MiniMarketCoin = Counts.Add(player.MiniMarketCoin, coins);
        Log.Info($"PlinkoManager Simulation: Earned Coin: {coins}");

        _miniMarketManager.StartMiniMarket(simulating: true, miniMarketMonetIndex);
        // A refused purchase is the only way out of this loop.
        while (_miniMarketManager.TryBuyRandomOffer(out var offer))
            Log.Info(
                $"MiniMarketManager Simulation: Bought offer: {offer.perk.GetShortDescription(_gameComponent.Player)}"
            );
        return GiveItems(simulating: true);
    }

    /// <summary>The coins that a simulated game wins: from the minimum up to, but not including, the maximum.</summary>
    public sealed class SimulationConfiguration
    {
        /// <summary>
        /// With the defaults a simulated game wins 60 to 139 coins.
        /// </summary>
        public int minMiniMarketCoinCount = 60;
        public int maxMiniMarketCoinCount = 140;
    }
}
