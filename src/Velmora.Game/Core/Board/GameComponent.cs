/*
 * Publishes the board controller in the game context's extras and carries the board from start to
 * teardown. Load registers the Data object, Start gathers its models, configurations, hero, camera
 * and main screen, and only then wires events, builds the world and starts three routines. Those
 * routines keep the camera target, the roll button and the idle menu preparation up to date by
 * polling the board's state. End detaches the handlers and stops the routines through the handles
 * that Start stored.
 */
namespace Vantor.Velmora;

/// <summary>The one component of the board level.</summary>
public sealed partial class GameComponent : ComponentDefinition<GameComponent.Data>
{
    public const string ExtraKey = "GameComponent";

    /// <summary>The board controller. Code that can run before the board level has loaded uses <see cref="Find"/>.</summary>
    public static Data Get(BaseGameContext context) => Find(context)!;

    public static Data? Find(BaseGameContext context) => context.TryGetExtra(ExtraKey, out Data? board) ? board : null;

    /// <summary>The board controller: it builds the world, plays the turns, and is how every feature reaches the game.</summary>
    [Serializable]
    public sealed partial class Data : BaseComponent
    {
        public BackgroundMusicPlayer backgroundMusicPlayer = null!;

        private MenuManagerOrderedProcessor _menuProcessor = null!;
        /// <summary>
        /// End stops these three handles without asking whether Start got far enough to set them.
        /// </summary>
        private RoutineManager.Routine _cameraUpdateRoutine;
        private RoutineManager.Routine _updateGoBtnStateRoutine;
        private RoutineManager.Routine _menuPreparationRoutine;
        private bool _subscribed;

        /// <summary>
        /// Load publishes this object before Start fills these properties, so code that finds the
        /// board in between still reads null from them.
        /// </summary>
        public VelmoraGameContext Context { get; private set; } = null!;
        public LevelPlayer Player { get; private set; } = null!;
        public PlayerModel PlayerModel { get; private set; } = null!;
        public InventoryModel InventoryModel { get; private set; } = null!;
        public PlayerVelmoraCharacter Character { get; private set; } = null!;
        public CameraController CamManager { get; private set; } = null!;
        public VelmoraMainMenu MainMenu { get; private set; } = null!;
        public GameConfiguration GameConfig { get; private set; } = null!;
        public WorldConfiguration WorldConfig { get; private set; } = null!;
        public MenuConfiguration MenuConfig { get; private set; } = null!;
        public ItemConfiguration ItemConfig { get; private set; } = null!;

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            // The level loader sets GameContext on the player before it loads the level, which
            // this line relies on.
            loadArgs.levelPlayer.GameContext!.SetExtra(ExtraKey, this);
        }

        public override void Start(InitArgs initData)
        {
            // Building the hero, the main screen and the plinko machine draws nothing for a good part of a frame.
            Stage.Current.BeforeLongWork();
            // Must come first: the steps below use the context, menu processor, main menu and hero
            // that it sets.
            FetchDependencies(initData);

            // Called ahead of SubscribeToEvents, so an equipment change made during this call does
            // not reach OnEquipmentChange.
            UnclaimedDrops.Get(Context).DeliverAllSilently();
            _menuProcessor.PushMenu(MainMenu);
            SubscribeToEvents();
            LoadWorld();
            _diceHistory = LoadDiceHistory();
            StartCameraRoutine();
            // Polled rather than pushed, so whatever changes IsReadyToRoll need not know about the
            // button.
            _updateGoBtnStateRoutine = EveryFrame(() => MainMenu.rollButton.Interactable = IsReadyToRoll);
            _menuPreparationRoutine = EveryFrame(PrepareMenusWhileIdle);
            backgroundMusicPlayer.Play(initData.parentTr);
        }

        public override void End()
        {
            base.End();
            UnsubscribeToEvents();
            _cameraUpdateRoutine.Stop();
            _updateGoBtnStateRoutine.Stop();
            _menuPreparationRoutine.Stop();
        }

        public void UpdateCharacterStats() => PlayerModel.UpdateCharacterStats(Player, Character);

        /// <summary>Shows the whole board for a while, then returns to the usual view.</summary>
        public async Task DisplayMap(float duration)
        {
            const float BlendBackSeconds = 0.5f;
            CamManager.Activate(CameraController.MapCamera);
            await Wait.Seconds(duration, Player.TeardownToken);
            CamManager.Activate(CamManager.defaultCameraIndex);
            await Wait.Seconds(BlendBackSeconds, Player.TeardownToken);
        }

        /// <summary>
        /// The context comes first because each model and configuration is looked up in it. The
        /// hero follows, as it needs the configuration's template and both models, and the main
        /// menu needs MenuConfig.
        /// </summary>
        private void FetchDependencies(InitArgs initData)
        {
            Player = initData.player;
            Context = (VelmoraGameContext)Player.GameContext!;
            PlayerModel = PlayerModel.Get(Context);
            InventoryModel = InventoryModel.Get(Context);
            ItemConfig = ItemConfiguration.GetConfigurationFromContext(Context);
            GameConfig = GameConfiguration.GetConfigurationFromContext(Context);
            WorldConfig = WorldConfiguration.GetConfigurationFromContext(Context);
            MenuConfig = MenuConfiguration.GetConfigurationFromContext(Context);
            _menuProcessor = MenuManagerOrderedProcessor.Get(Context);

            Character = GameConfig.playerTemplate.Instantiate(initData.parentTr);
            Character.InjectDependencies(Context, PlayerModel, InventoryModel);
            CamManager = ACameraController.FindOrCreateForLevel<CameraController>(Player)!;
            MainMenu = MenuConfig.mainMenuReference.GetMenuSafe(Context.MenuManager);
        }

        private void SubscribeToEvents()
        {
            // Set before the first handler is added, so that if a later subscription throws, End
            // still goes through the removals.
            _subscribed = true;
            MainMenu.OnRollRequested.Add(OnRollRequested);
            Context.EventBusManager.Subscribe<LastChanceToSaveEvent>(OnLastChanceToSave);
            Character.OnDeathEvent.Add(OnCharacterDeath);
            InventoryModel.Scheme.onChange += OnEquipmentChange;
        }

        // A start that failed before it subscribed leaves nothing to take back, and maybe no hero or menu.
        private void UnsubscribeToEvents()
        {
            if (!_subscribed)
                return;
            _subscribed = false;
            MainMenu.OnRollRequested.Remove(OnRollRequested);
            Context.EventBusManager.Unsubscribe<LastChanceToSaveEvent>(OnLastChanceToSave);
            Character.OnDeathEvent.Remove(OnCharacterDeath);
            InventoryModel.Scheme.onChange -= OnEquipmentChange;
        }

        /// <summary>
        /// The changed scheme is ignored: the stats are worked out anew through PlayerModel from
        /// the player and the hero.
        /// </summary>
        private void OnEquipmentChange(ItemEquipScheme<RarityReference> scheme) => UpdateCharacterStats();

        // Only the bare board waiting for a roll: there a slice of the work cannot hold up anything that the player does.
        private void PrepareMenusWhileIdle()
        {
            // Cleared ahead of the test, so frames that do no preparation clear it too.
            Stage.Current.IsQuiet = false;
            if (!Simulating && IsReadyToRoll && Context.MenuManager.TopMenu == MainMenu && !MainMenu.IsSubMenuOpen)
                IBoardPreparation.Of(Context)?.Step();
        }

        /// <summary>
        /// Adapts a plain action to the routine's callback by dropping its two arguments. The
        /// caller must keep the returned handle, as End needs it to stop the routine.
        /// </summary>
        private RoutineManager.Routine EveryFrame(Action action) =>
            Player.RoutineManager.DoRoutine((_, _) => action(), -1, null, null);

        private void StartCameraRoutine()
        {
            _cameraUpdateRoutine = EveryFrame(UpdateCameraTarget);
            // Run once directly, so that the camera has a target without waiting for the routine's
            // first turn.
            UpdateCameraTarget();
        }

        private void UpdateCameraTarget()
        {
            // A living subject takes over the position only; without one the camera follows the
            // hero. The rotation comes from the hero in both cases.
            var followed = CamManager.Subject.IsAlive() ? CamManager.Subject : Character.Transform;
            // Height is flattened to 0, so a hero or subject at (3, 2, 5) gives the target (3, 0,
            // 5) and vertical movement does not shift the camera.
            CamManager.TargetPosition = followed.Position.WithY(0);
            CamManager.TargetRotation = Character.Transform.Rotation;
        }
    }
}
