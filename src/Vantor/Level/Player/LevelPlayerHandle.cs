/*
 * Takes one level at a time from idle through loading, loaded and unloading back to idle, and
 * throws when a call comes in the wrong state. Load fetches the level asset, and LoadCompleted
 * then spawns a player for it; OwnLevel skips both and takes a player that exists already. Unload
 * starts a routine on the game context that destroys the player first and then releases the asset
 * over several frames.
 */
namespace Vantor;

/// <summary>Loads one level at a time, and takes it down again over several frames.</summary>
public sealed class LevelPlayerHandle
{
    private BaseGameContext? _context;
    private Action<LevelPlayer>? _onLoad;
    /// <summary>
    /// Stays null for a level taken by OwnLevel, so closing that one hands null to
    /// LevelTeardown.Release.
    /// </summary>
    private ALevelSet.AddressedLevel? _levelResource;
    private object? _args;
    private State _state;

    private enum State
    {
        Idle,
        Loading,
        Loaded,
        Unloading,
    }

    public LevelPlayer? Player { get; private set; }

    /// <summary><paramref name="onLoad"/> is called once the level has started.</summary>
    public void Load(
        BaseGameContext gameContext,
        ALevelSet.AddressedLevel level,
        Action<LevelPlayer>? onLoad = null,
        object? loadArgs = null
    )
    {
        Require(
            State.Idle,
            $"{GetType().Name} is busy with another level. It can be used after current level is unloaded."
        );
        (_context, _onLoad, _levelResource, _args, _state) = (gameContext, onLoad, level, loadArgs, State.Loading);
        level.LoadAsync().Completed += LoadCompleted;
    }

    /// <summary>Adopts a level that is already playing.</summary>
    public void OwnLevel(LevelPlayer player)
    {
        Require(State.Idle, "Handle is not Idle");
        (Player, _context, _args, _state) = (player, player.GameContext, null, State.Loaded);
    }

    public void Unload(Action? unloaded = null)
    {
        Require(State.Loaded, $"{GetType().Name} has no loaded level or it is currently busy.");
        _context!.StartRoutine(CloseLevelRoutine(unloaded));
    }

    public void GameStarted(LevelPlayer player)
    {
        // Cleared before the call, so the callback runs at most once for each Load, even if it
        // throws.
        var onLoad = _onLoad;
        _onLoad = null;
        onLoad?.Invoke(player);
    }

    private void LoadCompleted(AssetLoad load)
    {
        if (load.UntypedResult is not Level level)
            throw new InvalidOperationException("Cannot load level!");

        Player = (LevelPlayer)Scene.Spawn("Player: " + level.Name).Add(level.PlayerType);
        Player.GameContext = _context!;
        Player.OnGameStart += GameStarted;
        // The state turns Loaded as this returns, though the level starts on a later frame, so
        // Unload is accepted before onLoad has run.
        Player.LoadLevel(level, _args as Dictionary<object, object>);
        (_args, _state) = (null, State.Loaded);
    }

    private IEnumerator<FrameWait> CloseLevelRoutine(Action? unloaded)
    {
        _state = State.Unloading;
        Player!.DestroyLevel();
        Player = null;
        var level = _levelResource;
        _levelResource = null;
        foreach (var wait in LevelTeardown.Release(level))
            yield return wait;
        (_context, _state) = (null, State.Idle);
        // The handle is idle by now, so this callback may call Load on it again.
        unloaded?.Invoke();
    }

    private void Require(State state, string complaint)
    {
        if (_state != state)
            throw new InvalidOperationException(complaint);
    }
}
