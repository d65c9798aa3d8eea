using Vantor.IdleGame.AI;
using CharacterController = Vantor.NoraltIdle.Character.CharacterController;

namespace Vantor.NoraltIdle.AI;

/// <summary>
/// Walks a customer along its route: to the shelf, where it waits until its stack is full, on to the till, and out.
/// </summary>
public class AIController : Component
{
    /// <summary>Within this of a route corner, the next one is headed for.</summary>
    public float distanceToPathIndex = 0.2f;

    /// <summary>Seconds a customer stands at the shelf before it may leave with a full stack.</summary>
    public float waitTime = 1;
    public BaseAI ai = null!;
    public StackCleaner cleaner = null!;
    public CharacterController controller = null!;

    /// <summary>The route corner being headed for.</summary>
    [Transient]
    public int currentPathIndex;

    private const float MinDirectionLength = 1e-5f;

    private AIState _state;

    private bool _canMove = true;

    private float _currentWaitTime;

    private bool _waitedForItem;

    private int _currentTargetIndex;

    public enum AIState
    {
        EXIT = -1,
        MOVE = 0,
        TAKE = 1,
        BUY = 2,
    }

    public AIState State => _state;

    // Named once each, where a bare one threw as it woke and every frame after.
    private bool Lacks() =>
        Tuning.Missing(controller, this, nameof(controller), "it moves no customer")
        || Tuning.Missing(ai, this, nameof(ai), "it moves no customer")
        || Tuning.Missing(cleaner, this, nameof(cleaner), "it moves no customer");

    protected override void OnActivate()
    {
        if (Lacks() || controller.stack.Enabled)
            return;
        // A customer back from its pool starts its queue again, empty-handed, and waits at the shelf again.
        ai.ResetCustomer();
        cleaner.Clear();
        controller.stack.Enabled = true;
        (_canMove, currentPathIndex, _state) = (true, 0, AIState.MOVE);
        (_currentTargetIndex, _waitedForItem, _currentWaitTime) = (ai.currentTargetIndex, false, 0);
    }

    protected override void Tick()
    {
        if (Lacks() || ai.Target is null)
            return;
        if (ai.currentTargetIndex != _currentTargetIndex)
        {
            _currentTargetIndex = ai.currentTargetIndex;
            _state = _state switch
            {
                AIState.MOVE => AIState.TAKE,
                AIState.TAKE => AIState.BUY,
                _ => AIState.EXIT,
            };
        }
        var path = ai.Path;
        if (path.Count == 0)
        {
            ai.RecalculatePath();
            return;
        }
        _canMove = _state switch
        {
            AIState.MOVE or AIState.BUY => true,
            AIState.TAKE => MayLeaveShelf(),
            _ => _canMove,
        };
        var module = controller.navMeshMoveModule;
        if (!_canMove || currentPathIndex >= path.Count)
        {
            module.SetWorldInput(Vector3.Zero);
            return;
        }
        var toCorner = path[currentPathIndex] - Transform.Position;
        var length = toCorner.Length();
        if (length < distanceToPathIndex)
        {
            currentPathIndex++;
        }
        else
        {
            module.SetWorldInput(
                length <= MinDirectionLength ? Vector3.Zero : new Vector3(toCorner.X / length, 0, toCorner.Z / length)
            );
        }
        // The agent keeps planning its route anew, so its first leg always leads to corner 1.
        if (currentPathIndex == 2)
            currentPathIndex = 1;
    }

    private bool MayLeaveShelf()
    {
        if (!_waitedForItem)
        {
            _currentWaitTime += Clock.Delta;
            if (_currentWaitTime < waitTime)
                return false;
            _waitedForItem = true;
        }
        var stack = controller.stack;
        if (stack.ItemCount != stack.maxCount)
            return false;
        stack.Enabled = false;
        _state = AIState.BUY;
        return true;
    }
}
