using System.Runtime.Serialization;

namespace Vantor.Velmora;

/// <summary>The thieves of the current world: each runs ahead of the player, and fights when caught up with.</summary>
public sealed partial class ThiefManager
{
    public const string KEY = "ThiefManager";

    private const float SpawnPauseSeconds = 1;

    // The spots tried between the square a thief appears on and the next one.
    private const int SpawnSteps = 8;

    private readonly BaseGameContext _context;
    private GameComponent.Data _gc = null!;
    private bool _isInitialized;
    private bool _skipThiefMovement;

    private ThiefManager(BaseGameContext context) => _context = context;

    public ThiefSaveData Data { get; private set; } = new();

    private GameConfiguration.ThiefConfiguration Config => _gc.GameConfig.thiefConfig;

    public static ThiefManager Get(BaseGameContext context) =>
        context.GetOrCreateExtra(KEY, static owner => new ThiefManager(owner));

    public int GetActiveThiefCount() => Data.thieves.Count;

    public IReadOnlyList<ThiefData> GetActiveThieves() => Data.thieves;

    /// <summary>Puts the saved thieves back on a world that has loaded.</summary>
    public void Initialize()
    {
        if (_isInitialized || GameComponent.Find(_context) is not { } gc)
            return;

        _gc = gc;
        gc.OnAdvanceStartEvent -= OnMainCharacterAdvanceStart;
        gc.OnAdvanceStartEvent += OnMainCharacterAdvanceStart;
        gc.OnCharacterArrivedToTileEvent -= OnMainCharacterArrivedToTile;
        gc.OnCharacterArrivedToTileEvent += OnMainCharacterArrivedToTile;
        gc.Character.OnDeathEvent.RemoveAddListener(OnMainCharacterDeath);
        _isInitialized = true;
        LoadThiefData();
    }

    /// <summary>Removes every thief, at the end of a world.</summary>
    public void Cleanup()
    {
        if (!_isInitialized)
            return;
        Data.thieves.ForEach(thief => thief.Character?.SceneObject.Destroy());
        Data.thieves.Clear();
        _isInitialized = false;
        SaveThiefData();
    }

    public void SpawnThiefAtPlayerPosition()
    {
        if (_isInitialized)
            SpawnThief(_gc.PlayerModel.CurrentTileIndex + 1).Forget();
    }

    /// <summary>A thief appears and runs off. The board is busy meanwhile.</summary>
    public async Task SpawnThief(int tileIndex)
    {
        _gc.IsBusy = true;
        try
        {
            _gc.CamManager.Activate(CameraController.WalkCamera);
            var thief = new ThiefData
            {
                currentTileIndex = tileIndex,
                destinationTileIndex = tileIndex,
                isAlive = true,
                randomRewardIndex = Rng.Range(0, Config.rewardSets.Length),
            };
            var character = Embody(thief);
            var view = _gc.CamManager.virtualCameras[CameraController.WalkCamera].Transform.Rotation;
            if (
                FigureRoom.Seen(character.FindAllInChildren<SlotRenderer>(), view) is { } seen
                && FigureRoom.Seen(_gc.Character.FindAllInChildren<SlotRenderer>(), view) is { } hero
            )
                character.Transform.Position = ClearOfHero(
                    seen,
                    hero,
                    character.Transform.Position,
                    _gc.GetTilePosition(tileIndex + 1),
                    view
                );
            character.animator.Play(character.spawnAnimation);
            Data.thieves.Add(thief);
            SaveThiefData();

            await Pause(SpawnPauseSeconds);
            await HandleThiefEscape(thief);
        }
        finally
        {
            _gc.IsBusy = false;
        }
    }

    /// <summary>
    /// Where a thief appearing on <paramref name="square"/> stands: the first spot along its way to
    /// <paramref name="next"/> where its figure, as the view draws it, clears the hero's. Put on the square ahead of
    /// him, its cart was drawn into him.
    /// </summary>
    private static Vector3 ClearOfHero(Rect thief, Rect hero, Vector3 square, Vector3 next, Quaternion view)
    {
        for (int step = 0; step < SpawnSteps; step++)
        {
            var spot = Vector3.Lerp(square, next, step / (float)SpawnSteps);
            if (FigureRoom.Clear(FigureRoom.Moved(thief, FigureRoom.Shift(spot - square, view)), [hero]))
                return spot;
        }
        return next;
    }

    /// <summary>The thief runs off, with the camera after it.</summary>
    public async Task HandleThiefEscape(ThiefData thiefData)
    {
        // Through the shots' own focus, which keeps the board's figures clear of the counters and the edges: followed
        // and looked at straight, the chase put the boss under the counters and cut the figures at the sides.
        _gc.CamManager.Subject = thiefData.Character?.Transform;
        _gc.CamManager.Activate(CameraController.ChaseCamera);
        try
        {
            await MoveThiefAsync(thiefData, Rng.Range(Config.startMoveAmountRange.X, Config.startMoveAmountRange.Y));
        }
        finally
        {
            _gc.CamManager.Subject = null;
            _gc.CamManager.Activate(CameraController.RestCamera);
        }
    }

    public async Task MoveAllThievesAsync()
    {
        // Over a copy: a thief may be beaten while another is still running.
        foreach (var thief in Data.thieves.ToArray().Where(thief => thief.IsAtLarge))
        {
            int rolled = ThiefDice.Roll(Config.moveAmountRange, thief.diceRolls);
            thief.diceRolls.Add(rolled);
            thief.diceRollCount++;
            // The hero's sum gives way, or the thief's number would be read beside it as the thief's.
            _gc.MainMenu.diceAnimation.GiveWay();
            _gc.MainMenu.thiefInfoPanel.PlayAnimation(rolled);
            await MoveThiefAsync(thief, rolled);
        }
    }

    public async Task MoveThiefAsync(ThiefData thiefData, int count)
    {
        if (!thiefData.IsAtLarge)
            return;

        int end = thiefData.destinationTileIndex = thiefData.currentTileIndex + count;
        while (thiefData.IsAtLarge && thiefData.currentTileIndex < end)
        {
            await Finish(thiefData.Character!.GetMoveSequence(_gc.GetTilePosition(thiefData.currentTileIndex + 1)));
            thiefData.currentTileIndex++;
        }
        SaveThiefData();
    }

    private void LoadThiefData()
    {
        Data = _gc.PlayerModel.EventCardData.ThiefData;
        foreach (var thief in Data.thieves.Where(thief => thief.isAlive))
            Embody(thief);
    }

    private void SaveThiefData() => _gc.PlayerModel.EventCardData.ThiefData = Data;

    private ThiefCharacter Embody(ThiefData thief)
    {
        // A damaged save can name a set that the table lacks: the thief carries one that it has, and nothing is lost.
        if ((uint)thief.randomRewardIndex >= (uint)Config.rewardSets.Length)
        {
            Log.Warning(
                $"A saved thief carries reward set {thief.randomRewardIndex}, which the game lacks; it carries one of the {Config.rewardSets.Length} it has instead."
            );
            thief.randomRewardIndex = Rng.Range(0, Config.rewardSets.Length);
        }
        thief.Rewards = Config.rewardSets[thief.randomRewardIndex].rewards;
        return thief.Character = CreateThiefCharacter(thief.currentTileIndex);
    }

    private ThiefCharacter CreateThiefCharacter(int tileIndex)
    {
        var thief = Config.thiefTemplate.Instantiate(_gc.Player.Transform);
        thief.Transform.Position = _gc.GetTilePosition(tileIndex);
        thief.Initialize(_context);
        VelmoraCharacter.InitializeStats(
            thief,
            _gc.WorldConfig.GetScaling(_gc.PlayerModel.EnemyStatScale, _gc.PlayerModel.WorldIndex)
        );
        thief.OnDeathEvent.Add(() => OnThiefDeath(thief));
        thief.SceneObject.SetActive(true);
        thief.Face(_gc.GetTilePosition(tileIndex + 1));
        return thief;
    }

    private void OnMainCharacterAdvanceStart()
    {
        if (!_skipThiefMovement)
            MoveAllThievesAsync().Forget();
        _skipThiefMovement = false;
    }

    private void OnMainCharacterDeath() => _skipThiefMovement = true;

    private void OnThiefDeath(ThiefCharacter thiefCharacter)
    {
        if (Data.thieves.Find(thief => thief.Character == thiefCharacter) is not { } beaten)
            return;
        beaten.isAlive = false;
        Data.thieves.Remove(beaten);
        SaveThiefData();
    }

    private async Task Finish(Tween move)
    {
        if (_gc.Simulating)
            move.Complete();
        else
            await move;
    }

    private async Task Pause(float seconds)
    {
        if (!_gc.Simulating)
            await Wait.Seconds(seconds, _gc.Player.TeardownToken);
    }

    /// <summary>The thieves as they are saved.</summary>
    [Serializable]
    public sealed class ThiefSaveData : IStoredRecord
    {
        public List<ThiefData> thieves = [];

        void IStoredRecord.CheckStored()
        {
            if (thieves is null || thieves.Contains(null!))
                throw new SerializationException("The thieves' record has lost its list of thieves.");
        }
    }

    /// <summary>One thief. Its tile indices keep growing as it laps the board; its health is not saved.</summary>
    [Serializable]
    public sealed class ThiefData : IStoredRecord
    {
        public int currentTileIndex;
        public int destinationTileIndex;
        public bool isAlive;
        public int diceRollCount;
        public int randomRewardIndex;
        public int takenRewards;
        public List<int> diceRolls = [];

        public ThiefCharacter? Character { get; internal set; }
        public Perk[] Rewards { get; internal set; } = [];

        internal bool IsAtLarge => isAlive && Character.IsAlive();

        void IStoredRecord.CheckStored()
        {
            // Tiles are counted on from the start and never back, so a negative one names no tile.
            if (currentTileIndex < 0 || destinationTileIndex < 0)
                throw new SerializationException(
                    $"A thief stands on tile {currentTileIndex}, bound for {destinationTileIndex}, which no board has."
                );
            if (diceRolls is null)
                throw new SerializationException("A thief has lost its list of rolls.");
        }
    }
}
