/*
 * Fills a stack with pooled items picked at random, a first batch in Start and then one per turn
 * of SpawnStep, which books its own next turn until it is cut short or the component is gone.
 */
using Vantor.IdleGame;

namespace Vantor.NoraltIdle.Spawner;

/// <summary>Keeps a stack filled: some items at start, then one every <see cref="spawnCooldown"/> seconds while not full.</summary>
public class ItemSpawner : Component, IComponentExtension
{
    public BaseItemStack stack = null!;
    public Item[] itemReferences = [];
    public float spawnCooldown = 2;
    public int startItemCount = 5;

    private LevelPlayer? _player;

    private ItemPool? _pool;

    public void Start(BaseComponent.InitArgs initData)
    {
        _player = initData.player;
        _pool = ItemPool.Get(_player);
        // One short of the count, as SpawnStep adds the last: 5 gives 4 here and 1 there.
        for (var i = 0; i < startItemCount - 1; i++)
            Spawn();
        SpawnStep(true, null);
    }

    private void SpawnStep(bool completed, object? data)
    {
        if (!completed || !this.IsAlive())
            return;
        Spawn();
        // Booked even when the stack was full, so filling resumes once items leave.
        _player!.FixedRoutineManager.DoAction(SpawnStep, spawnCooldown);
    }

    private void Spawn()
    {
        if (stack.ItemCount >= stack.maxCount || itemReferences.Length == 0)
            return;
        var template = itemReferences[Rng.Range(0, itemReferences.Length)];
        stack.AddItem(_pool!.SpawnItem(template, _player!.Transform, stack.Transform.Position));
    }
}
