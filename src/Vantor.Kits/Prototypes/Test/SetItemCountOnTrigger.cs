using Vantor.War;

namespace Vantor.VuvorIdovudEveze.Test;

/// <summary>A trigger that sets the saved count of one item when a unit walks in, and plays an effect when it changed it.</summary>
public sealed class SetItemCountOnTrigger : Component, IComponentExtension, ITriggerHandler3D
{
    public ItemSet.ItemPath item;
    public int count;
    public IWarUnit.Filter filter = IWarUnit.Filter.Empty;
    public ReusableReference effect;

    private LevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initData) => _player = initData.player;

    public void OnOverlapBegan(Collider3D other)
    {
        if (!filter.Check(other) || item.set is null || _player?.GameContext is not { } context)
            return;
        var quantities = context.BaseGameProgressValue.GetQuantityItemSet(item.set);
        if (quantities[item.id] == count)
            return;
        quantities[item.id] = count;
        context.RequestSave();
        effect.SpawnItem(Vector3.Zero, Transform);
    }
}
