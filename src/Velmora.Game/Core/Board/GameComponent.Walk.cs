using System.Globalization;

namespace Vantor.Velmora;

public sealed partial class GameComponent
{
    public sealed partial class Data
    {
        private const int NoPaidOptions = -1;
        private const int TilesBetweenRateUsAndInterstitial = 15;

        private bool _advanceInterupted;

        public event Action? OnAdvanceStartEvent;
        public event Action? OnAdvanceEndEvent;

        /// <summary>Raised after each step with the absolute index of the tile reached.</summary>
        public event Action<int>? OnCharacterArrivedToTileEvent;
        public event Action<VelmoraTile>? OnBeforeTileStopActionEvent;

        /// <summary>A walk, a minigame or a reward sequence is running.</summary>
        public bool IsBusy { get; set; }

        /// <summary>While set, the walk waits. Whoever sets it clears it.</summary>
        public bool OnHold { get; set; }

        /// <summary>Set by the balancing simulation: no waits, menus or advertisements.</summary>
        public bool Simulating { get; set; }
        public int SimulationGemOfferAcceptCount { get; set; }
        public bool SimulationWaitAFrameBetweenTiles { get; set; }
        public float SimulationBattleTimeScale { get; set; }
        public int InterstitialDisabledUntilXDiceRoll { get; set; }
        public int InterstitialDisabledUntilXWorldIndex { get; set; }

        /// <summary>Where the hero's walk takes him next, while he walks.</summary>
        public Vector3? NextStand =>
            PlayerModel.DestinationTileIndex > PlayerModel.CurrentTileIndex
                ? GetTilePosition(GetTile(PlayerModel.CurrentTileIndex + 1))
                : null;

        public bool IsReadyToRoll => _healthRestored && !IsBusy && Character.Alive && !_worldCompleted;

        /// <summary>Walks that many tiles and stops, as a roll does.</summary>
        public Task Advance(int count) =>
            RunAdvance(async () =>
            {
                TileAhead(count).OnSetAsDestination();
                if (!Simulating)
                    await Wait.Seconds(GameConfig.characterMoveDelayAfterDiceRoll, Player.TeardownToken);
                await MoveCharacterAndDoTileAction(count);
            });

        /// <summary>Makes the running walk stop on the tile it is passing.</summary>
        public void InteruptAdvance() => _advanceInterupted = true;

        /// <summary>
        /// Jumps ahead to a square of the board, counted from the start square as 0, and stops there, as a roll that
        /// lands there does: a start square passed on the way counts its lap, though it pays nothing, and the stop is a
        /// roll in the history.
        /// </summary>
        public void AdvanceImmediate(int square) =>
            RunAdvance(async () =>
                {
                    // Squares are counted on through the laps: one behind would count a lap twice as it is walked
                    // again, and one past the lap is no place that play leaves.
                    int from = PlayerModel.CurrentTileIndex;
                    int steps = (int)(((square - (long)from) % TileCount + TileCount) % TileCount);
                    int to = from + steps;
                    TileAhead(0).OnExit();
                    var tile = GetTile(to);
                    tile.OnSetAsDestination();
                    Character.GetRunSequence(GetTilePosition(tile)).Complete();
                    if (to / TileCount > from / TileCount && to % TileCount != 0)
                        StartTileBehaviour.CountLap(PlayerModel);
                    tile.OnEnter();
                    PlayerModel.CurrentTileIndex = to;
                    PlayerModel.DestinationTileIndex = to;
                    await tile.PerformStopAction(this, Simulating, NoPaidOptions);
                    RecordStop(steps, tile);
                })
                .Forget();

        /// <summary>Stops on the current tile once more. Counts as a roll.</summary>
        public void RePerformStopAction() =>
            RunAdvance(() => CurrentTile.PerformStopAction(this, Simulating, NoPaidOptions)).Forget();

        public async Task MoveCharacterAndDoTileAction(int count)
        {
            _advanceInterupted = false;
            int endIndex = PlayerModel.CurrentTileIndex + count;
            PlayerModel.DestinationTileIndex = endIndex;
            CamManager.Activate(CameraController.WalkCamera);
            for (int step = 1; step <= count && !Simulating; step++)
                GetTile(PlayerModel.CurrentTileIndex + step).SetLabel(step.ToString(CultureInfo.InvariantCulture));

            try
            {
                await WalkTo(endIndex);
            }
            finally
            {
                for (int step = 0; step < count && !Simulating; step++)
                    GetTile(endIndex - step).DisableLabel();
                Character.OnStop();
                CamManager.Activate(CameraController.RestCamera);
            }

            var stopTile = CurrentTile;
            OnBeforeTileStopActionEvent?.Invoke(stopTile);
            await stopTile.PerformStopAction(this, Simulating, SimulationGemOfferAcceptCount);
            RecordStop(count, stopTile);
        }

        public void OnAdvanceStart()
        {
            IsBusy = true;
            MainMenu.OnAdvanceStart();
            OnAdvanceStartEvent?.Invoke();
            Character.OnDeathEvent.Remove(OnPlayDeathWhileAdvancing);
            Character.OnDeathEvent.Add(OnPlayDeathWhileAdvancing);
        }

        public void OnAdvanceEnd()
        {
            IsBusy = false;
            MainMenu.OnAdvanceEnd(IsReadyToRoll);
            PlayerModel.EnemyStatScale += WorldConfig.diceEnemyScalingStep;
            PlayerModel.DiceRollInWorld++;
            PlayerModel.DiceRoll++;
            if (IsInterstitialDue())
                Context.ADManager.ShowInterstitial(null, "", InterstitialAdSource.LevelComplete);
            Character.OnDeathEvent.Remove(OnPlayDeathWhileAdvancing);
            if (!Simulating)
                IBoardPreparation.Of(Context)?.Begin();
            OnAdvanceEndEvent?.Invoke();
        }

        /// <summary>Keeps the board busy for the length of a move, and frees it even when a tile fails.</summary>
        private async Task RunAdvance(Func<Task> move)
        {
            try
            {
                OnAdvanceStart();
                await move();
            }
            catch (Exception exception) when (!Player.TeardownToken.IsCancellationRequested)
            {
                Log.Exception(exception);
                OnHold = false;

                // The turn ends where it broke; replaying the saved roll would only meet the same fault.
                PlayerModel.DestinationTileIndex = PlayerModel.CurrentTileIndex;
                PlayerModel.LastStoppedTileIndex = PlayerModel.CurrentTileIndex;
            }
            OnAdvanceEnd();
        }

        private async Task WalkTo(int endIndex)
        {
            while (PlayerModel.CurrentTileIndex < endIndex)
            {
                await Step(endIndex);
                if (_advanceInterupted && PlayerModel.CurrentTileIndex < endIndex)
                {
                    GetTile(endIndex).OnDestinationCancel();
                    CurrentTile.OnSetAsDestination();
                    PlayerModel.DestinationTileIndex = PlayerModel.CurrentTileIndex;
                    return;
                }
            }
        }

        private async Task Step(int endIndex)
        {
            CurrentTile.OnExit();
            await WhileOnHold();

            var next = GetTile(PlayerModel.CurrentTileIndex + 1);
            // A square passed on the way gives up its number as the hero hops onto it, where it was drawn over him;
            // the last keeps its number until he stops.
            if (PlayerModel.CurrentTileIndex + 1 < endIndex)
                next.DisableLabel();
            var hop = Character.GetRunSequence(GetTilePosition(next));
            if (Simulating)
                hop.Complete();
            else
                await hop;
            Player.TeardownToken.ThrowIfCancellationRequested();

            next.OnEnter();
            PlayerModel.CurrentTileIndex++;
            await WhileOnHold();

            if (PlayerModel.CurrentTileIndex < endIndex)
                await next.PerformPassByAction(this, Simulating, NoPaidOptions);
            OnCharacterArrivedToTileEvent?.Invoke(PlayerModel.CurrentTileIndex);
            await WhileOnHold();

            if (SimulationWaitAFrameBetweenTiles)
                await Wait.NextFrame(Player.TeardownToken);
        }

        private async Task WhileOnHold()
        {
            while (OnHold)
                await Wait.NextFrame(Player.TeardownToken);
        }

        private void RecordStop(int sum, VelmoraTile tile)
        {
            _diceHistory.AddRoll(DescribeStop(sum, tile));
            SaveDiceHistory(_diceHistory);
            PlayerModel.LastStoppedTileIndex = PlayerModel.CurrentTileIndex;
        }

        private bool IsInterstitialDue() =>
            !Simulating
            && PlayerModel.DiceRoll >= InterstitialDisabledUntilXDiceRoll
            && PlayerModel.WorldIndex >= InterstitialDisabledUntilXWorldIndex
            && MainMenu.rateUsModule.RateUsMenuShown
            && PlayerModel.CurrentTileIndex
                >= MainMenu.rateUsModule.tileIndexToShowRateUsMenu + TilesBetweenRateUsAndInterstitial;
    }
}
