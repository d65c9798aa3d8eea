/*
 * Plays the stages that KnifeHitManager hands over and answers through the callbacks given to
 * Init. LoadStage puts up the board and readies a knife, TryThrowKnife lets it go, and the knife
 * then calls OnBoardHit, OnFail or OnRewardHit. A throw needs _readyToThrow, which is off during a
 * load and while a knife flies, and no standing failure. _knifeCount holds the knives not yet
 * thrown, and the last one to land breaks the board.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Velmora;

/// <summary>The physical side of knife hit: it loads boards, throws knives and reports what they meet.</summary>
public sealed class KnifeHitController : Component
{
    private const float PauseBeforeStage = 1;
    private const float PauseBeforeFirstKnife = 0.2f;

    private static readonly PerRun<StrongBox<KnifeHitController?>> Current = new(() => new());

    public Transform knifeSpawnPoint = null!;
    public Transform knifeThrowPoint = null!;
    public KnifeHitKnife knifeTemplate = null!;
    public float throwForce = 10;
    public KnifeHitBoard board = null!;

    private readonly List<KnifeHitKnife> _activeKnives = [];
    private Action? _onHitFailed;
    private Action? _onHitSuccess;
    private Action? _onReward;
    private KnifeHitKnife? _knifeToThrow;
    private KnifeHitKnife? _failedKnife;
    private bool _readyToThrow;
    private bool _failed;
    private int _knifeCount;

    public static KnifeHitController? Instance
    {
        get => Current.Value.Value;
        set => Current.Value.Value = value;
    }

    public bool CanThrow => _readyToThrow && !_failed;

    private Pool<KnifeHitKnife> KnifePool => field ??= new(knifeTemplate);

    /// <summary>Starts a run, and returns while its first stage loads.</summary>
    public void Init(
        KnifeHitConfiguration.StageData stage,
        Action onFailed,
        Action onSuccess,
        Action onReward,
        CancellationToken token
    )
    {
        // Must come before ClearBoard, which destroys all that hangs under the board, pooled
        // knives included.
        ClearKnives();
        board.ClearBoard();
        (_onHitFailed, _onHitSuccess, _onReward) = (onFailed, onSuccess, onReward);
        _failed = false;
        LoadStage(stage, token).Forget();
    }

    public async Task LoadStage(KnifeHitConfiguration.StageData stage, CancellationToken token)
    {
        _readyToThrow = false;
        await Wait.Seconds(PauseBeforeStage, token);
        // Done after the pause, so the knives flung from a broken board stay in view as they fall.
        ClearKnives();
        await board.SetVisual(stage.boardVisual.Value, stage.animationSpeedMultiplier, token);
        await Wait.Seconds(PauseBeforeFirstKnife, token);
        _knifeCount = stage.knifeCount;
        PrepareKnife();
        _readyToThrow = true;
    }

    public bool TryThrowKnife()
    {
        if (!CanThrow)
            return false;
        ThrowKnife();
        return true;
    }

    /// <summary>
    /// Takes up the run after a failure. The failure must be cleared first, or PrepareKnife would
    /// return without a knife. If the last knife failed, none is waiting and a new one is drawn
    /// from the pool; otherwise the waiting one slides in again.
    /// </summary>
    public void SecondChance(int knifeCount)
    {
        _failed = false;
        PrepareKnife();
        _knifeCount = knifeCount;
        _readyToThrow = true;
        board.OnSecondChance();
    }

    private void PrepareKnife()
    {
        if (_failed)
            return;
        _knifeToThrow ??= KnifePool.New(knifeSpawnPoint);
        var knife = _knifeToThrow.Transform;
        (knife.LocalPosition, knife.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // A knife that was parented to a board may come back from the pool with another local
        // scale.
        knife.LocalScale = knifeTemplate.Transform.LocalScale;
        _knifeToThrow.MoveToThrowPosition(knifeThrowPoint);
    }

    private void ThrowKnife()
    {
        _readyToThrow = false;
        _knifeToThrow!.Throw(throwForce, OnFail, OnBoardHit, OnRewardHit);
        _activeKnives.Add(_knifeToThrow);
        _knifeToThrow = null;
        // The next knife slides in while this one flies, but cannot be thrown until OnBoardHit
        // sets _readyToThrow. With 1 knife left the count falls to 0 and none is prepared.
        if (--_knifeCount > 0)
            PrepareKnife();
    }

    private void OnBoardHit(KnifeHitKnife knife, Vector3 position)
    {
        if (_failed)
            return;
        _onHitSuccess?.Invoke();
        board.OnHit(position);
        // The success callback may already have begun the next load, but LoadStage sets
        // _knifeCount only after its pauses, so after the last knife this still reads 0.
        _readyToThrow = _knifeCount > 0;
        if (_readyToThrow)
            return;

        // Comes before the loop, because it moves the stuck knives out from under the board's
        // visual before they are flung.
        board.OnSuccess();
        foreach (var stuck in _activeKnives)
            stuck.SpreadFrom(board.Transform);
    }

    private void OnFail(KnifeHitKnife knife, Vector3 position)
    {
        board.OnFail(position);
        (_failed, _readyToThrow) = (true, false);
        // Taken off the list so that ClearKnives destroys this knife instead of pooling it. At
        // most one failed knife is kept.
        _activeKnives.Remove(knife);
        _failedKnife?.SceneObject.Destroy();
        _failedKnife = knife;
        _onHitFailed?.Invoke();
    }

    private void OnRewardHit() => _onReward?.Invoke();

    private void ClearKnives()
    {
        if (_knifeToThrow is not null)
            _activeKnives.Add(_knifeToThrow);
        _failedKnife?.SceneObject.Destroy();
        (_knifeToThrow, _failedKnife) = (null, null);
        foreach (var knife in _activeKnives)
        {
            KnifePool.Recycle(knife);

            // Left on its board, it would be destroyed with it.
            knife.Transform.SetParent(knifeSpawnPoint, keepWorldPose: false);
        }
        _activeKnives.Clear();
    }
}
