/*
 * Both kinds of burst go through Queue, which adds to one shared count and restarts the single
 * burst routine; that routine calls SingleSpawn until the count is zero. Each ball carries OnGoal
 * as its callback, which returns it to the pool and counts it off. OnAllBallsSpawned follows the
 * last release after a delay, and OnAllBallsReached comes when no released ball is left.
 */
namespace Vantor.Velmora;

/// <summary>Lets balls go at the top of a board, and counts them until they have all reached a goal.</summary>
public sealed class PlinkoBallSpawner : PlinkoSpawnLine
{
    public PlinkoBall ballTemplate = null!;
    public Transform parent = null!;
    public float allBallsSpawnedEventDelay;
    public Key spawnKey = Key.Space;
    public float spawnDelay = 0.2f;

    private readonly Queue<Vector2> _velocities = new();
    private Pool<PlinkoBall> _ballPool = null!;
    private ComponentRoutine? _spawnCoroutine;
    private ComponentRoutine? _checkAllBallsSpawnedRoutine;
    /// <summary>
    /// Balls let go and not yet counted off; a queued ball enters this count only in SingleSpawn.
    /// </summary>
    private int _ballCountNotReachedGoal;
    private int _ballCountToSpawn;

    public event Action? OnAllBallsSpawned;

    public event Action? OnAllBallsReached;

    /// <summary>Balls that an earlier burst has not let go yet join this one.</summary>
    public void SpawnBalls(int count, float delay) => Queue(count, delay, multishotSpawn: false);

    public void SpawnMultishotBalls(int count, float delay, Vector2 initialVelocity)
    {
        // One velocity for each ball, stored before the burst starts, so that its first ball
        // already finds one.
        for (int i = 0; i < count; i++)
            _velocities.Enqueue(initialVelocity);
        Queue(count, delay, multishotSpawn: true);
    }

    /// <summary>A burst for trying a board out.</summary>
    public void BurstSpawn() => SpawnBalls(burstCount, spawnDelay);

    /// <summary>Lets one ball go now, leaving those that are queued for their burst.</summary>
    public PlinkoBall SingleSpawn(bool multishotSpawn)
    {
        var ball = _ballPool.New(parent, RandomPose(parent, Rng.Shared));
        ball.Init(OnGoal, multishotSpawn);
        // A pooled ball may still carry motion from its last fall. This has to come before the
        // queued velocity is set, or it would wipe it out.
        ball.ResetRigidbody();
        _ballCountNotReachedGoal++;
        if (multishotSpawn && _velocities.TryDequeue(out var velocity))
            ball.rb.Velocity = velocity;

        // Each ball restarts the wait, so the event is timed from the latest one.
        StopRoutine(_checkAllBallsSpawnedRoutine);
        _checkAllBallsSpawnedRoutine = StartRoutine(CheckAllBallsSpawned());
        return ball;
    }

    protected override void OnCreate() => _ballPool = new Pool<PlinkoBall>(ballTemplate);

    protected override void OnDeactivate() => StopRoutine(_checkAllBallsSpawnedRoutine);

    private void Queue(int count, float delay, bool multishotSpawn)
    {
        // Adds to what is still owed: 3 balls left and 2 new ones make 5, all let go at the new
        // delay.
        _ballCountToSpawn += count;
        StopRoutine(_spawnCoroutine);
        _spawnCoroutine = StartRoutine(BurstSpawn(delay, multishotSpawn));
    }

    private IEnumerator<FrameWait> BurstSpawn(float delay, bool multishotSpawn)
    {
        while (_ballCountToSpawn > 0)
        {
            _ballCountToSpawn--;
            SingleSpawn(multishotSpawn);
            yield return Wait.Seconds(delay);
        }
    }

    private IEnumerator<FrameWait> CheckAllBallsSpawned()
    {
        yield return Wait.Seconds(allBallsSpawnedEventDelay);
        // Needed when the event delay is shorter than the gap between balls. With 0 and 0.2
        // seconds, this check runs after each ball, and only the last finds nothing queued.
        if (_ballCountToSpawn < 1)
            OnAllBallsSpawned?.Invoke();
    }

    private void OnGoal(PlinkoBall ball)
    {
        // Recycled before the event, so a listener that starts a new drop can have this ball
        // again.
        _ballPool.Recycle(ball);
        _ballCountNotReachedGoal = Math.Max(0, _ballCountNotReachedGoal - 1);
        if (_ballCountNotReachedGoal == 0)
            OnAllBallsReached?.Invoke();
    }
}
