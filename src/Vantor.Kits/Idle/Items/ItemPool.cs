/*
 * Keeps one item pool per level player, stored among the player's extras and created under its
 * transform on first request. SpawnItem marks each item with its template, and Recycle uses that
 * mark to return it.
 */
namespace Vantor.IdleGame;

/// <summary>Recycles a level's item objects by the template they were made from.</summary>
public class ItemPool : Component
{
    public const string c_key = "gnr_itm_pll";

    private readonly TemplateCache<Item> _pool = new(activateDeactivate: true, keepInstanceReferences: false);

    public static ItemPool Get(LevelPlayer player)
    {
        // A stored pool that is no longer alive is passed over, and its replacement is stored
        // under the same key.
        if (player.TryGetExtra(c_key, out ItemPool? pool) && pool.IsAlive())
            return pool;
        var holder = new SceneObject("item pool");
        holder.Transform.SetParent(player.Transform, keepWorldPose: false);
        pool = holder.Add<ItemPool>();
        player.SetExtra(c_key, pool);
        return pool;
    }

    public Item SpawnItem(Item template, Transform parent, Vector3 localPosition) =>
        SpawnItem(template, parent, localPosition, Quaternion.Identity);

    public Item SpawnItem(Item template, Transform parent, Vector3 localPosition, Quaternion localRotation)
    {
        var item = _pool.Pop(template, parent);
        // Recycle pushes the item back under this template and throws when there is none.
        item.TemplateReference = template;
        item.Transform.LocalPosition = localPosition;
        item.Transform.LocalRotation = localRotation;
        return item;
    }

    public void Recycle(Item instance) =>
        _pool.Push(
            instance.TemplateReference
                ?? throw new InvalidOperationException($"{instance.SceneObject.Name} was not made by an item pool."),
            instance
        );
}
