namespace Vantor.Velmora;

public sealed partial class GameComponent
{
    public sealed partial class Data
    {
        private readonly DummyJob _worldsPopupJob = new();
        private WorldsPopup? _worldPopup;
        private bool _worldCompleted;
        private Perk[] _worldPrizes = [];
        private readonly List<Perk> _paidWithWorldPrizes = [];
        private bool _firstWorldSinceStartup = true;

        public event Action? OnWorldLoadedEvent;

        public WorldView WorldView { get; private set; } = null!;

        public int TileCount => WorldView.velmoraMap.tiles.Length;

        private VelmoraTile CurrentTile => GetTile(PlayerModel.CurrentTileIndex);

        /// <summary>The tile at an absolute index, which keeps growing as the fighter laps the board.</summary>
        public VelmoraTile GetTile(int tileIndex) =>
            WorldView.velmoraMap.tiles[(int)(((long)tileIndex % TileCount + TileCount) % TileCount)];

        public Vector3 GetTilePosition(int tileIndex) => GetTilePosition(GetTile(tileIndex));

        public Vector3 GetTilePosition(VelmoraTile tile) => tile.meshPivot.Position.WithY(0);

        /// <summary>Whether any square shows its number, as the squares of a walk do.</summary>
        public bool AnyTileLabelShown => Array.Exists(WorldView.velmoraMap.tiles, IsLabelShown);

        /// <summary>Whether a number shown on a square crosses a rectangle on the screen, as the camera sees it.</summary>
        public bool TileLabelCrosses(Camera camera, Rect onScreen)
        {
            foreach (var tile in WorldView.velmoraMap.tiles)
            {
                if (IsLabelShown(tile) && camera.ScreenRect(tile.label.Bounds) is { } seen && seen.Overlaps(onScreen))
                    return true;
            }
            return false;
        }

        private static bool IsLabelShown(VelmoraTile tile) => tile.label.SceneObject.ActiveInHierarchy;

        /// <summary>Replaces the board with that of the player's world. No tile may be asked for until it has loaded.</summary>
        public void LoadWorld()
        {
            if (WorldView.IsAlive())
                WorldView.SceneObject.Destroy();
            if (_diceAnimation.IsAlive())
                _diceAnimation.SceneObject.SetActive(false);
            backgroundMusicPlayer.ChangeTracks(PlayerModel.World.soundtrack.Value);
            var load = PlayerModel.World.worldVisualData.view.LoadAsync();
            load.Completed += _ => OnWorldLoaded(load);
            _worldPopup?.closeButton.SceneObject.SetActive(false);
        }

        /// <summary>
        /// Shows perks already paid among the world's prizes on the popup that ends the world, and flies them to their
        /// counters with those prizes; the counters wait until then.
        /// </summary>
        public void ShowWithWorldPrizes(IEnumerable<Perk> paid)
        {
            foreach (var perk in paid)
            {
                perk.DisableAutoUIUpdate(Player);
                _paidWithWorldPrizes.Add(perk);
            }
        }

        /// <summary>Ends the world: pays its prizes, resets what belongs to it, and leads on to the next.</summary>
        public void SuccessConditionMet() => CompleteWorld().Forget();

        /// <summary>Moves on to any world as if the one before it had just been completed.</summary>
        public void SkipToWorld(int worldIndex) => CompleteWorld(worldIndex).Forget();

        // Squares are counted on through the laps, and the start square counts each lap as it is passed or stopped on,
        // so the square stopped on lies within the lap after those counted: one past it is no place that play leaves,
        // and only the board knows how far a lap goes. The player is put back at the start of that lap.
        private void PutBackSquarePastTheLap()
        {
            long lapStart = (long)Math.Max(PlayerModel.CycleInWorldCount, 0) * TileCount;
            int square = PlayerModel.LastStoppedTileIndex;
            if (square < lapStart + TileCount)
                return;
            int start = (int)Math.Min(lapStart, square);
            Context.NameBoardDamage(
                $"The save keeps square {square} under \"{PlayerModel.TileIndexSaveKey}\", past the lap of {TileCount} squares after the {PlayerModel.CycleInWorldCount} counted; the player starts that lap again, at {start}."
            );
            PlayerModel.LastStoppedTileIndex = start;
            PlayerModel.CurrentTileIndex = start;
            PlayerModel.DestinationTileIndex = start;
        }

        private VelmoraTile TileAhead(int steps) => GetTile(PlayerModel.LastStoppedTileIndex.AddClamped(steps));

        private void OnWorldLoaded(AssetLoad<SceneObject> load)
        {
            bool first = _firstWorldSinceStartup;
            bool shown;
            try
            {
                shown = ShowLoadedWorld(load, first && !Simulating);
            }
            catch (Exception error) when (first && !Simulating)
            {
                // The first world is where the save first meets the board: one that it cannot be built from gives way.
                Context.BoardFailed(error);
                throw;
            }
            if (first && !Simulating && shown)
                Context.BoardCameUp();
        }

        // False where the save gave way to the one before it, and the board starts again.
        private bool ShowLoadedWorld(AssetLoad<SceneObject> load, bool meetsSave)
        {
            Stage.Current.BeforeLongWork();
            BuildBoard(load.Result ?? throw new InvalidOperationException("Cannot load the world!", load.Error));
            InitializeCharacterPosition();
            UpdateCharacterStats();
            PlayerModel.UpdateCharacterHealth(Character);
            _healthRestored = true;
            if (_firstWorldSinceStartup)
            {
                FreeReviveCharacterIfSessionRequirementMet();
                // The plinko machine is built before the first turn, rather than in the middle of one; here rather than
                // at start, where the main screen's first frame waited 15 ms for it.
                PlinkoManager.Get(Context);
            }
            _firstWorldSinceStartup = false;

            ApplyTileUpgrades();
            // What of the save only the board can judge is known now, before any of the board is shown.
            if (meetsSave && Context.BoardDamageGivesWay())
                return false;
            MainMenu.Prepare();
            GameEventManager.Get(Context).InitializeRecordedGameEvents();
            if (Context.velmoraInitialLoadingPanel is { IsOpen: true } loadingPanel)
                loadingPanel.Close();
            _worldPopup?.closeButton.SceneObject.SetActive(true);
            _worldCompleted = false;
            OnWorldLoadedEvent?.Invoke();
            ThiefManager.Get(Context).Initialize();
            return true;
        }

        private void BuildBoard(SceneObject viewTemplate)
        {
            WorldView = viewTemplate.Instantiate(Player.Transform).Require<WorldView>();
            foreach (var placeholder in WorldView.FindAllInChildren<RawTileMap>(includeInactive: true))
                placeholder.SceneObject.Destroy();

            WorldView.velmoraMap = PlayerModel.World.levelLayout.GenerateTileMap(
                GameConfig,
                $"World {PlayerModel.WorldIndex + 1}",
                WorldView.Transform
            );
            for (int i = 0; i < TileCount; i++)
                GetTile(i).Initialize(this, i);
            if (!Simulating)
                IBoardPreparation.Of(Context)?.AddBoard(WorldView.velmoraMap.tiles, PlayerModel.World.worldVisualData);
        }

        private void ApplyTileUpgrades()
        {
            var items = ItemConfiguration.GetConfigurationFromContext(Context);
            var bonuses = PlayerModel.World.GetBonusTileUpgrades(
                items.goldPerkDefinition,
                items.xpPerkDefinition,
                PlayerModel.WorldIndex
            );
            if (UpgradeModel.Get(Context).ApplyUpgrades(WorldView.velmoraMap, bonuses) is { } damage)
                Context.NameBoardDamage(damage);
        }

        private void InitializeCharacterPosition()
        {
            PutBackSquarePastTheLap();
            var tile = TileAhead(0);
            Character.Transform.Position = GetTilePosition(tile);
            Character.Face(GetTilePosition(TileAhead(1)));
            tile.OnEnter();
        }

        private async Task CompleteWorld(int? nextWorldIndex = null)
        {
            _worldCompleted = true;
            while (IsBusy && !Simulating)
                await Wait.NextFrame(Player.TeardownToken);

            MainMenu.jobSequencer.Perform(_worldsPopupJob);
            if (!Simulating)
                await Wait.Seconds(GameConfig.bossDefeatedMenuDelay, Player.TeardownToken);

            // No wait from here on: a save between the prizes and the reset would let the world be won twice. A world
            // skipped to pays the prizes of the one before it, which is set only here, or a save during the waits would
            // hold that world with the rolls made in this one.
            if (nextWorldIndex is { } skipped)
                PlayerModel.WorldIndex = Math.Max(skipped - 1, 0);
            PayWorldPrizes();
            Context.EventBusManager.Invoke(new SuccessConditionMetEvent(PlayerModel.WorldIndex));
            ResetForNextWorld();
            if (nextWorldIndex is { } next)
            {
                PlayerModel.WorldIndex = next;
                // Play makes no roll before the first world, and a save that holds some there lost its world.
                if (next == 0)
                    PlayerModel.DiceRoll = 0;
            }
            Context.EventBusManager.Invoke(new WorldStartedEvent(PlayerModel.WorldIndex));
        }

        private void PayWorldPrizes()
        {
            var prizeMenu = MenuConfig.worldCompleteMenuReference.GetMenuSafe(Context.MenuManager);
            prizeMenu.perkViewCollection.Count = 0;
            _worldPrizes = PlayerModel.World.worldCompletePrizes;
            foreach (var prize in _worldPrizes)
            {
                // The counters wait behind the popup for the prizes to fly there when they are claimed.
                if (!Simulating)
                    prize.DisableAutoUIUpdate(Player);
                prize.ApplyPerk(Player, true, "worldCompletion", "", prizeMenu.perkViewCollection);
            }
            foreach (var paid in _paidWithWorldPrizes)
                paid.UpdateUI(Player, prizeMenu.perkViewCollection);
            _worldPrizes = [.. _worldPrizes, .. _paidWithWorldPrizes];
            _paidWithWorldPrizes.Clear();
            if (Simulating)
                return;

            prizeMenu.OnOkayClickedEvent.Add(WorldCompleteMenuOkayClicked);
            _menuProcessor.PushMenu(prizeMenu);
        }

        private void ResetForNextWorld()
        {
            ThiefManager.Get(Context).Cleanup();
            HiddenObjectManager.Get(Context).Reset();
            PlayerModel.OnWorldCompleted();
            UpgradeModel.Get(Context).OnWorldCompleted();
            MainMenu.bonusRevivePopupModule.ResetWorldReviveCount();
            Character.HP = Character[StatType.MaxHP];
            PlayerModel.SaveCharacterHealth(Character);
            _diceHistory = GetDefaultHistory();
            SaveDiceHistory(_diceHistory);
            GameEventManager.Get(Context).StopAllEvents();
            UpdateCharacterStats();
        }

        private void WorldCompleteMenuOkayClicked(OkayPopup popup)
        {
            popup.OnOkayClickedEvent.Remove(WorldCompleteMenuOkayClicked);
            FlyWorldPrizes((PerkClaimMenu)popup);
            _menuProcessor.PopMenu(popup);
            _worldPopup = MenuConfig.worldsPopupReference.GetMenuSafe(Context.MenuManager);
            _menuProcessor.PushMenu(_worldPopup);
            _worldPopup.onClose += OnWorldsPopupClosed;
            LoadWorld();
        }

        private void FlyWorldPrizes(PerkClaimMenu popup)
        {
            var views = popup.perkViewCollection;
            for (int i = 0; i < _worldPrizes.Length; i++)
            {
                if (i < views.Count && views[i].icon is { } icon)
                    _worldPrizes[i].PlayParticleEffect(Player, icon.Transform.Position);
                else
                    _worldPrizes[i].PlayParticleEffect(Player);
            }
            _worldPrizes = [];
        }

        private void OnWorldsPopupClosed(BaseMenu closedMenu)
        {
            closedMenu.onClose -= OnWorldsPopupClosed;
            _worldsPopupJob.MarkComplete();
            MainMenu.jobSequencer.CancelJob(_worldsPopupJob);
        }
    }
}
