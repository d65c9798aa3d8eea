namespace Vantor.Velmora.Harness;

/// <summary>Lets the monkey play a booted game, through quits, crashes and changes of the clock, and notes what breaks.</summary>
public sealed class SoakRun
{
    public const float StallSeconds = 60;

    private const int RestartsBeforeGivingUp = 4;
    private const float WaitForHeartsSeconds = 20;

    // Mostly long frames, which get through more turns; the last is a hitch beyond what the engine lets through.
    private static readonly float[] FrameLengths = [1f / 144, 1f / 60, 1f / 30, 0.06f, 0.1f, 0.1f, 0.15f, 0.15f, 0.4f];

    private readonly GameDriver _game;
    private readonly RandomGenerator _random;
    private readonly Coverage _coverage;
    private readonly Monkey _monkey;
    private readonly Patron _patron;
    private readonly List<Finding> _findings = [];
    private GrowthWatch _growth = new();
    private GameComponent.Data? _board;
    private ItemSet.ItemPath[] _balances = [];
    private long _wealth;
    private float _lowestHealth = float.PositiveInfinity;
    private float _frameLength = GameDriver.FrameSeconds;
    private float _secondsToRestart;
    private int _turnsSeenTo;
    private int _failuresThisTurn;
    private bool _restarted;

    public SoakRun(GameDriver game, long seed, Coverage coverage)
    {
        (_game, _random, _coverage) = (game, new RandomGenerator(~seed), coverage);
        (_monkey, _patron) = (new Monkey(game, _random), new Patron(game, _random));
    }

    /// <summary>While clear, the game is restarted only to get past a finding.</summary>
    public bool RestartsAtRandom { get; init; } = true;

    /// <summary>How often objects and listeners are counted: a leak is found once it has set a dozen records.</summary>
    public int TurnsBetweenCounts { get; init; } = 15;

    public int Turns { get; private set; }
    public int WorldsWon { get; private set; }
    public int Restarts { get; private set; }
    public IReadOnlyList<Finding> Findings => _findings;

    /// <summary>Plays that many turns, or fewer if not even restarting gets the game going again.</summary>
    public void Play(int turns)
    {
        BeginSession();
        while (Turns < turns && _failuresThisTurn < RestartsBeforeGivingUp)
        {
            try
            {
                if (_secondsToRestart <= 0 && _monkey.SecondsStuck < WaitForHeartsSeconds / 2)
                    Restart();
                PlayFrame();
            }
            catch (HarnessException errors)
            {
                Fail(FindingKind.LoggedError, errors.Message);
            }
        }
    }

    private void PlayFrame()
    {
        if (_random.Chance(0.02f))
            _frameLength = _random.Pick(FrameLengths);
        float seconds = _frameLength * _random.Range(0.7f, 1.3f);
        _secondsToRestart -= seconds;
        _monkey.Act(seconds);
        _game.StepBy(seconds);

        if (_random.Chance(seconds * 2))
            _coverage.NoteOpenMenus();
        if (_monkey.SecondsStuck > StallSeconds)
            Fail(FindingKind.Stall, DescribeStall());
        else if (_board is null)
            FollowBoard();
        else
            WatchBoard(_board);
    }

    private void FollowBoard()
    {
        if (GameComponent.Find(_game.Context) is not { WorldView: not null } board)
            return;

        _board = board;
        if (_restarted)
            CheckSaveWasTaken();
        _balances = [.. ItemSets.Keys.Select(ItemSets.Find).Where(item => item.Stackable)];
        board.OnAdvanceStartEvent += _monkey.OnRoll;
        board.OnAdvanceEndEvent += () => Turns++;
        board.OnBeforeTileStopActionEvent += _coverage.NoteStop;
    }

    private void WatchBoard(GameComponent.Data board)
    {
        WorldsWon = Math.Max(WorldsWon, board.PlayerModel.WorldIndex);
        CheckBalances();
        if (_monkey.SecondsStuck > StallSeconds / 2)
            CheckFights();
        if (_turnsSeenTo < Turns)
            AfterTurn();

        bool awaitsHeart = !board.Character.Alive && board.PlayerModel.TotalRevive == 0;
        if (awaitsHeart && _monkey.SecondsSinceRoll > WaitForHeartsSeconds)
            Minimise(TimeSpan.FromMinutes(board.GameConfig.reviveReplenishDurationInMinutes * _random.Range(1.1f, 4)));
    }

    private void AfterTurn()
    {
        (_turnsSeenTo, _failuresThisTurn, _lowestHealth) = (Turns, 0, float.PositiveInfinity);
        _monkey.OnRoll();
        _patron.AfterTurn();
        if (Turns % TurnsBetweenCounts == 0)
            _growth.Count(_board!.InventoryModel.OwnedItems.Count()).ForEach(leak => Note(FindingKind.Growth, leak));
        if (_random.Chance(0.01f))
            Minimise(AnyAbsence());
        if (_random.Chance(0.01f))
            _game.WallClock.Advance(AnyAbsence() * _random.Pick([-1, 1]));
    }

    private void CheckBalances()
    {
        var progress = _board!.Context.BaseGameProgressValue;
        long wealth = 0;
        foreach (var item in _balances)
        {
            var quantities = progress.GetQuantityItemSet(item.set);
            wealth += quantities[item.id];
            if (quantities[item.id] >= 0)
                continue;
            Note(FindingKind.NegativeBalance, $"{item.Item.name} fell below zero\nIt is {quantities[item.id]}.");
            quantities[item.id] = 0;
        }

        // A pile of chests is opened with the same few buttons, over and over.
        if (wealth != _wealth)
            _monkey.OnHeadway();
        _wealth = wealth;
    }

    // What play wrote, the next start must take whole: a save that its own read refuses costs the player the progress
    // since the backup.
    private void CheckSaveWasTaken()
    {
        _restarted = false;
        var recovery = _game.Context.BaseGameProgress.SaveManager.Recovery;
        if (recovery == SaveRecovery.None)
            return;
        string reason = _game.Warnings.LastOrDefault(line => line.Contains("problem reading the save")) ?? "";
        Note(FindingKind.RefusedSave, $"The save that play wrote was refused at the next start ({recovery})\n{reason}");
    }

    // A long fight has nothing to press, yet it is getting somewhere while the fighters' health keeps reaching new
    // lows. Only new lows count, so that a fight in which healing undoes every blow is still found.
    private void CheckFights()
    {
        float health = 0;
        foreach (var fighter in Scene.FindAll<VelmoraCharacter>())
            health += fighter.HP;
        if (health < _lowestHealth && !float.IsPositiveInfinity(_lowestHealth))
            _monkey.OnHeadway();
        _lowestHealth = Math.Min(_lowestHealth, health);
    }

    private TimeSpan AnyAbsence() => TimeSpan.FromMinutes(_random.AnyMagnitude(0.1f, 60 * 24 * 10));

    /// <summary>As the window does it: while minimised, time passes without frames.</summary>
    private void Minimise(TimeSpan away)
    {
        _monkey.Note($"minimise for {away}");
        _game.Runtime.SetPaused(true);
        _game.Runtime.Idle((float)away.TotalSeconds);
        _game.Runtime.SetPaused(false);
        _game.Step();
    }

    private void Restart()
    {
        bool crash = _random.Chance(0.4f);
        var away = _random.Chance(0.15f) ? -AnyAbsence() : AnyAbsence();
        _monkey.Note($"{(crash ? "crash" : "quit")}, and move the clock by {away}");
        Restarts++;
        try
        {
            _game.Restart(away, crash);
        }
        finally
        {
            BeginSession();
            _restarted = true;
        }
    }

    private void BeginSession()
    {
        (_board, _growth) = (null, new GrowthWatch());
        _secondsToRestart = RestartsAtRandom ? _random.AnyMagnitude(0.2f, 8000) : float.PositiveInfinity;
        Rng.Seed(_random.Range(0, int.MaxValue));
        _monkey.BeginSession();
    }

    private void Fail(FindingKind kind, string description)
    {
        Note(kind, description);
        _failuresThisTurn++;
        _monkey.OnRoll();
        _secondsToRestart = 0;
    }

    private void Note(FindingKind kind, string description) =>
        _findings.Add(new Finding(kind, description, $"turn {Turns}, after:\n    {_monkey.Trail}"));

    private string DescribeStall()
    {
        string menus = string.Join(", ", Scene.FindAll<BaseMenu>().Select(menu => $"{menu.Name} {menu.CurrentState}"));
        string board = _board is null
            ? "no board"
            : $"busy: {_board.IsBusy}, held: {_board.OnHold}, alive: {_board.Character.Alive}, "
                + $"job: {_board.MainMenu.jobSequencer.PerformingJobName}, "
                + $"tile: {_board.GetTile(_board.PlayerModel.CurrentTileIndex).Name}";
        return $"Stalled in {menus}\n{board}, input: {UIInput.Enabled}, time scale: {Clock.Scale}\n"
            + $"Within reach: {string.Join(", ", Monkey.Targets().Select(target => target.Node.Name).Distinct())}";
    }
}
