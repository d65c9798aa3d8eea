/*
 * Ties the saved ball count, the ball bank, the powerup times, the board and the menu together.
 * From its creation CollectLoop refills the balls, whether the board is open or not. StartGame
 * opens the board and the menu, DropOne trades a ball for the rewards that it spawns, and the back
 * button closes both and reports to the caller. The quantity set is the shared state: changes to
 * it keep the menu up to date while it is open.
 */
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora;

/// <summary>The pet drops: balls that refill over time are dropped, one by one, for pet tickets.</summary>
public sealed partial class PetPlinkoManager
{
    public const string EXTRA_KEY = "PetPlinkoManager";
    public const string LAST_WORLD_INDEX_KEY = "pet_plinko_last_world_index";
    public const string FIRST_VISIT_KEY = "pet_plinko_is_first";

    private readonly GameComponent.Data _gameComponent;
    private readonly PetPlinkoConfiguration _configuration;
    private readonly MenuManagerOrderedProcessor _menuProcessor;
    private readonly PetPlinkoPowerupManager _powerupManager = null!;
    /// <summary>
    /// Doubles as the mark that the game is open: null when it is closed.
    /// </summary>
    private PetPlinkoMenu? _petPlinkoMenu;
    private Action? _onFinish;

    private PetPlinkoManager(GameComponent.Data gameComponent)
    {
        _gameComponent = gameComponent;
        _menuProcessor = MenuManagerOrderedProcessor.Get(Context);
        _configuration = gameComponent.GameConfig.petPlinkoConfig;
        PetPlinkoController.EnsureInstance(gameComponent.GameConfig.petPlinkoTemplate);
        // A manager made while the pets are locked stops here, without bank, powerups or refill
        // loop.
        if (!IsUnlocked(Context))
            return;

        // Fills up to the base limit: with a limit of 10 and 4 balls held, 6 are added. As only
        // the difference is added, repeating this in a later run while the flag is still set does
        // not pile up balls.
        if (IsFirstVisit)
            AddPetPlinkoBall(_configuration.ballGenerationLimit - CurrentBallCount);
        BallBank = new PetPlinkoBallBank(Context, _configuration);
        _powerupManager = new PetPlinkoPowerupManager(Context, _configuration);
        // Needs the bank above. The loop runs up to its first wait before this returns, so balls
        // earned while away are added during construction.
        CollectLoop(Context.TeardownToken).Forget();
    }

    public event Action? OnFirstVisitComplete;

    public PetPlinkoBallBank BallBank { get; } = null!;

    public bool IsFirstVisit
    {
        get => Progress.GetBool(FIRST_VISIT_KEY, true);
        set
        {
            // Only turning the flag off raises the event, and only when ChangeFlag returns true.
            if (Context.ChangeFlag(FIRST_VISIT_KEY, IsFirstVisit, value) && !value)
                OnFirstVisitComplete?.Invoke();
        }
    }

    /// <summary>The world whose upgrade popup was confirmed last.</summary>
    public int LastWorldIndex
    {
        get => Progress.GetInt(LAST_WORLD_INDEX_KEY, 0);
        set { Context.SaveInt(LAST_WORLD_INDEX_KEY, value); }
    }

    /// <summary>How many of the worlds so far have improved a powerup.</summary>
    public int PetPlinkoLevel =>
        _configuration.worldUpgrades.Take(WorldIndex + 1).Count(world => world.worldPowerupUpgrades is [_, ..]);

    public bool HasAnyBall => CurrentBallCount > 0;
    public int CurrentBallCount => Quantities[BallId];

    /// <summary>Without the worlds' additions, which the bank counts.</summary>
    public int BallCapacity => _configuration.ballGenerationLimit;

    /// <summary>
    /// The constructor creates the board before anything here uses it.
    /// </summary>
    private static PetPlinkoController Board => PetPlinkoController.Instance!;
    private BaseGameContext Context => _gameComponent.Context;
    private BaseGameProgress Progress => Context.BaseGameProgressValue;
    private BaseGameProgress.QuantityItemSetData Quantities =>
        Progress.GetQuantityItemSet(_configuration.ballContent.item.set);
    private int BallId => _configuration.ballContent.item.id;
    private int WorldIndex => _gameComponent.PlayerModel.WorldIndex;

    /// <summary>Ask only once <see cref="IsUnlocked"/>: a manager made earlier has no bank for the rest of the run.</summary>
    public static PetPlinkoManager Get(BaseGameContext context) =>
        context.GetOrCreateExtra(EXTRA_KEY, static c => new PetPlinkoManager(GameComponent.Get(c)));

    public static bool IsUnlocked(BaseGameContext context) => PetModel.Get(context).IsPetEnabled;

    public void AddPetPlinkoBall(int count) => Quantities.Add(BallId, count);

    /// <summary>Opens the board and its screen, unless they are open already.</summary>
    public void StartGame(Action? onFinish)
    {
        // A second call while the game is open is dropped, along with its callback.
        if (_petPlinkoMenu is not null)
            return;
        _onFinish = onFinish;
        Quantities.OnQuantityChange += OnQuantityChange;
        Board.SceneObject.SetActive(true);
        Board.Init(_gameComponent);
        Board.CleanUp();

        _petPlinkoMenu = _gameComponent.MenuConfig.petPlinkoMenuReference.GetMenuSafe(Context.MenuManager);
        // Not awaited, so the menu is pushed while its Init may still be running.
        _petPlinkoMenu.Init(this, _configuration).Forget();
        _menuProcessor.PushMenu(_petPlinkoMenu);
        // The board outlives a visit, so a powerup that ended in the meantime has to be switched
        // off and a running one on.
        PreparePowerups();
        _petPlinkoMenu.OnBack += OnBackButtonClicked;
    }

    /// <summary>The caller makes sure that there is a ball.</summary>
    public void DropOne(Action? onAllBallsReachedGoal)
    {
        // Costs one ball however many rewards it spawns; AddReward runs once for each of them.
        Board.DropOne(onAllBallsReachedGoal, AddReward);
        AddPetPlinkoBall(-1);
    }

    /// <summary>Starts a powerup that has been paid for, from now.</summary>
    public void ApplyPowerup(PowerupType type)
    {
        // Two halves that belong together: the effect on the board, and the saved end time that
        // IsPowerupActive reads.
        Board.ApplyPowerup(type, GetPowerupMultiplier(type));
        _powerupManager.StartPowerup(type);
    }

    public void DisablePowerup(PowerupType type) => Board.DisablePowerup(type);

    public float GetPowerupMultiplier(PowerupType type) => _configuration.GetPowerupMultiplier(type, WorldIndex);

    public bool IsPowerupUnlocked(PowerupType type) => _configuration.IsPowerupUnlocked(type, WorldIndex);

    public bool IsPowerupActive(PowerupType type) => _powerupManager.IsActive(type);

    public TimeSpan PowerupTimeToEnd(PowerupType type) => _powerupManager.TimeToEnd(type);

    public PowerupData GetPowerupData(PowerupType type) => _configuration.GetPowerupData(type);

    private void PreparePowerups()
    {
        foreach (var type in _configuration.powerupDatas.Select(data => data.Type))
        {
            if (IsPowerupActive(type))
                Board.ApplyPowerup(type, GetPowerupMultiplier(type));
            else
                Board.DisablePowerup(type);
        }
    }

    /// <summary>
    /// Sleeps until the next ball, then collects again. If the clock was restarted during the
    /// sleep, Collect adds nothing and the loop waits for the rest: woken after 100 seconds of a
    /// new interval of 600, it sleeps 500 more. With a stopped clock it tries again on the next
    /// frame, where Collect starts the clock. The token ends it with the context.
    /// </summary>
    private async Task CollectLoop(CancellationToken lifetime)
    {
        while (true)
        {
            BallBank.Collect();
            var wait = BallBank.TimeToNextBall();
            await (wait > TimeSpan.Zero ? Wait.Seconds((float)wait.TotalSeconds, lifetime) : Wait.NextFrame(lifetime));
        }
    }

    /// <summary>
    /// One ticket per reward, added to the same set as the balls.
    /// </summary>
    private void AddReward() => Quantities.Add(_configuration.petTicketContent.item.id, 1);

    private void OnQuantityChange(BaseGameProgress.QuantityItemSetData set, int id)
    {
        // Tickets change the same set and are passed over. The menu can be null here, because the
        // listening starts before the menu is fetched and ends after it is cleared.
        if (id == BallId)
            _petPlinkoMenu?.BallCountChanged();
    }

    private void OnBackButtonClicked()
    {
        // Removed so that a menu handed out again by a later StartGame does not call this twice.
        _petPlinkoMenu!.OnBack -= OnBackButtonClicked;
        _menuProcessor.PopMenu(_petPlinkoMenu);
        // Cleared before the callback, so that the callback finds the game closed and may start it
        // again.
        _petPlinkoMenu = null;
        Board.PutAway();
        Context.RequestSave();
        _onFinish?.Invoke();
        Quantities.OnQuantityChange -= OnQuantityChange;
    }
}
