using Vantor.IdleGame.CustomerShopSystem;

namespace Vantor.IdleGame.AI;

/// <summary>
/// A customer: the kinds of place it visits in order, where it is going now, and the route its navigation agent
/// plans there. Another component walks it along the route.
/// </summary>
public class BaseAI : Component
{
    public NavAgent? _agent;

    /// <summary>The kinds of place to visit, in order.</summary>
    public List<CustomerTarget> _targetQueue = [];

    private Transform? _target;

    private ShopSpawnerComponent.Data? _targetShop;

    private int _currentTargetIndex;

    public Transform? Target => _target;

    public ShopSpawnerComponent.Data? TargetShop => _targetShop;

    /// <summary>The corners of the agent's current route.</summary>
    public IReadOnlyList<Vector3> Path => _agent?.Corners ?? [];

    public IReadOnlyList<CustomerTarget> currentTargetQueue => _targetQueue;

    public int currentTargetIndex => _currentTargetIndex;

    public void SetTarget(Transform? target)
    {
        _target = target;
        RecalculatePath();
    }

    public void SetNextTarget(Transform? target)
    {
        SetTarget(target);
        _currentTargetIndex++;
    }

    public void SetShop(ShopSpawnerComponent.Data? shop) => _targetShop = shop;

    public void ResetCustomer() => _currentTargetIndex = 0;

    /// <summary>Has the agent plan a route to the target; the agent itself stays stopped.</summary>
    public void RecalculatePath()
    {
        if (_target is null || _agent is null)
            return;
        _agent.SetDestination(_target.Position);
        _agent.IsStopped = true;
    }
}
