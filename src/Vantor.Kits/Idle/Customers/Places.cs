using Vantor.IdleGame.AI;

namespace Vantor.IdleGame.CustomerShopSystem;

/// <summary>A point where customers appear; it registers with the level's spawn controller.</summary>
public class CustomerSpawner : Component, IComponentExtension
{
    private LevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initData)
    {
        _player = initData.player;
        _player.FixedRoutineManager.DoAction(
            (_, _) => CustomerSpawnControllerComponent.Data.Get(_player)?.Register(this)
        );
    }
}

/// <summary>A place of one kind; a customer heading for this kind moves on when it arrives.</summary>
public class CustomerAction : Component, IComponentExtension, ITriggerHandler3D
{
    public const string c_key = "Customer";

    public CustomerTarget? target;

    [Transient]
    public Action<BaseAI>? customerTargetAciton;

    private LevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initData)
    {
        _player = initData.player;
        _player.FixedRoutineManager.DoAction((_, _) => RegisterWith(_player));
    }

    public void OnOverlapBegan(Collider3D other)
    {
        if (other.SceneObject.Tag != c_key || other.SceneObject.Get<BaseAI>() is not { } customer)
            return;
        // A place inside a unit that started before it was told of its level joins the level at the first visit.
        if (customerTargetAciton is null && FindInParents<AnimationBasedUnit>()?.Player is { } player)
            RegisterWith(_player = player);
        if (
            customer.currentTargetIndex < customer.currentTargetQueue.Count
            && customer.currentTargetQueue[customer.currentTargetIndex] == target
        )
            customerTargetAciton?.Invoke(customer);
    }

    private void RegisterWith(LevelPlayer player) => CustomerSpawnControllerComponent.Data.Get(player)?.Register(this);
}

/// <summary>
/// The collector of a shop's copy: every item stack that touches it is listed for customers to visit. The list is
/// there from creation, so that a stack already touching when the shop appears is not lost.
/// </summary>
public class ShopStackDepositer : Component, ITriggerHandler3D
{
    private List<BaseItemStack> _stacks = [];

    public Transform? GetRandomStack()
    {
        var ready = _stacks.FindAll(stack => stack.IsActiveAndEnabled);
        return ready.Count == 0 ? null : ready[Rng.Shared.Range(0, ready.Count)].Transform;
    }

    public void OnOverlapBegan(Collider3D other)
    {
        if (BaseItemStack.TryGet(other, out var stack))
            _stacks.Add(stack);
    }
}
