using System.Diagnostics;

namespace Vantor.Velmora;

/// <summary>Plays the real turn loop from a new save, world after world. The same seed gives the same run.</summary>
public sealed class SimulationRun
{
    public const int DefaultRollLimit = 1000;

    /// <summary>Most turns need no frame, but what they leave to tweens and timers must not pile up.</summary>
    private const int TurnsPerFrame = 8;

    /// <summary>About what a turn takes a person. Hearts grow, and the game's mercy wanes, by this clock.</summary>
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(12);

    private readonly HeadlessGame _game;
    private readonly GameComponent.Data _board;
    private readonly CurrencyLedger _ledger;
    private readonly SimulatedPlayer _player;
    private readonly SimulationResult _result = new();
    private readonly List<WorldOutcome> _worlds = [];
    private readonly Stopwatch _playing = new();
    private int _turns;
    private int _deaths;

    private SimulationRun(HeadlessGame game)
    {
        _game = game;
        _board = game.Boot();
        _ledger = new CurrencyLedger(_board);
        _player = new SimulatedPlayer(_board, _ledger);
        _board.OnBeforeTileStopActionEvent += OnStop;

        var plinko = PlinkoManager.Get(_board.Context);
        plinko.OnStart += () => _ledger.Activity = "plinko";
        plinko.OnFinish += () => _ledger.Activity = "walking";
    }

    private PlayerModel Model => _board.PlayerModel;
    private int Level => Model.GetLevelData().Level + 1;
    private int Power => MathX.RoundToInt(VelmoraCharacter.CalculatePower(_board.Character));

    /// <summary>No other engine may be running. A world that is not won within the limit ends the run.</summary>
    /// <exception cref="SimulationException">The game does not start.</exception>
    public static RunOutcome Play(long seed, int worlds, int rollLimit = DefaultRollLimit)
    {
        using var game = new HeadlessGame(seed);
        return new SimulationRun(game).PlayWorlds(seed, worlds, rollLimit);
    }

    private RunOutcome PlayWorlds(long seed, int worlds, int rollLimit)
    {
        string? failure = null;
        _result.reporter.StartReporters(_board, _result);
        try
        {
            PlayWorld(rollLimit);
            while (_worlds.Count < worlds)
            {
                EnterNextWorld();
                PlayWorld(rollLimit);
            }
        }
        catch (SimulationException stop)
        {
            failure = $"Seed {seed}, world {_worlds.Count + 1}, at \"{_ledger.Activity}\": {stop.Message}";
        }
        _result.reporter.EndReporters();
        CompleteResult();
        return new RunOutcome(seed, _worlds, _ledger.Flows, _result, failure);
    }

    private void PlayWorld(int rollLimit)
    {
        var (rollsBefore, deathsBefore, worldIndex) = (Model.DiceRoll, _deaths, Model.WorldIndex);
        _playing.Start();
        while (Model.WorldIndex == worldIndex)
        {
            if (Model.DiceRoll - rollsBefore >= rollLimit)
                throw new SimulationException($"not won in {rollLimit} rolls (level {Level}, power {Power})");
            PlayTurn();
        }
        _playing.Stop();
        _worlds.Add(
            new WorldOutcome(
                Model.DiceRoll - rollsBefore,
                _deaths - deathsBefore,
                Level,
                _result.reporter.worldEndReporter.data[^1].playerPower
            )
        );
    }

    private void PlayTurn()
    {
        if (_board.Character.Alive)
            Roll();
        else
            Revive();
        _game.RunUntil(() => !_board.IsBusy, "the turn never ended");

        Model.PlaytimeTracker.AddPlayTime(TurnLength);
        if (++_turns % TurnsPerFrame == 0)
            _game.Pass(TurnLength * TurnsPerFrame);
    }

    private void Roll()
    {
        _player.PrepareForTurn();
        _game.RunUntil(() => _board.IsReadyToRoll, "the dice could not be rolled");
        _ledger.Activity = "walking";
        _board.OnRollRequested();
    }

    private void Revive()
    {
        if (Model.TotalRevive < 1)
            WaitForHearts();
        _deaths++;
        _player.PrepareForTurn();

        // Getting up may replay the lost fight, whose prize belongs to its tile.
        OnStop(_board.GetTile(Model.CurrentTileIndex));
        _board.OnReviveRequested();
    }

    /// <summary>Out of hearts, the player ends the session and comes back when they have all grown again.</summary>
    private void WaitForHearts()
    {
        _result.sessionData.Add(CurrentSession());
        _game.Pass(TimeSpan.FromMinutes(_board.GameConfig.reviveReplenishDurationInMinutes) * Model.MaxReviveCount);
        _game.RunUntil(() => Model.TotalRevive > 0, "no heart grew back");
    }

    private void EnterNextWorld()
    {
        // A simulated world ends in the middle of the boss's turn, whose end was then counted against the new one.
        Model.DiceRollInWorld = 0;
        Model.EnemyStatScale -= _board.WorldConfig.diceEnemyScalingStep;
        _board.LoadWorld();
        _game.RunUntil(() => _board.IsReadyToRoll, "the world never loaded");
    }

    private void OnStop(VelmoraTile tile)
    {
        _ledger.Activity = tile.GetTileBehaviourIdentifier() is { Length: > 0 } kind
            ? kind.Replace("_tile_behaviour", "")
            : "plain";
        _player.ChoosePaidOptions(tile);
    }

    private SimulationResult.SessionData CurrentSession() =>
        new(
            Model.DiceRoll - _result.sessionData.Sum(session => session.diceRolled),
            Level,
            _deaths - _result.sessionData.Sum(session => session.reviveSpend),
            Model.WorldIndex,
            Power,
            MathX.RoundToInt(Model.GetBasePlayerPower())
        );

    private void CompleteResult()
    {
        var hero = _board.Character;
        _result.simulationDuration = (float)_playing.Elapsed.TotalSeconds;
        _result.unCompletedSessionData = CurrentSession();
        (_result.worldIndex, _result.diceRoll) = (Model.WorldIndex, Model.DiceRoll);
        (_result.playerLevel, _result.leftReviveCount) = (Level, Model.TotalRevive);
        (_result.maxHP, _result.ATK, _result.DEF) = (hero[StatType.MaxHP], hero[StatType.ATK], hero[StatType.DEF]);

        // The reporters refer to the whole game, which must not outlive its run; a copy holds only their statistics.
        _result.reporter = PlainJson.Read<GameplayReport>(PlainJson.Write(_result.reporter))!;
    }
}
