namespace Vantor.IdleGame;

/// <summary>A good of the idle kit: a scene object that at most one stack owns, in a numbered slot.</summary>
public class Item : Component, IComponentExtension
{
    [Stored]
    private ItemClass? _class;

    /// <summary>The stack that owns the item, or none.</summary>
    [Transient]
    public object? Container { get; private set; }

    /// <summary>The item's slot in its stack; -1 when free.</summary>
    [Transient]
    public int IdInContainer { get; private set; } = -1;

    /// <summary>The template the item was made from, under which the pool takes it back.</summary>
    [Transient]
    public Item? TemplateReference { get; set; }

    public ItemClass? Class
    {
        get => _class;
        set => _class = value;
    }

    public static void SetOwner(Item item, object container, int id)
    {
        if (item.Container is not null)
            throw new InvalidOperationException(
                $"Cannot set owner of an {typeof(Item).FullName} which already has an owner"
            );
        (item.Container, item.IdInContainer) = (container, id);
    }

    public static void ReleaseOwner(Item item, object container)
    {
        if (item.Container != container)
            throw new InvalidOperationException(
                $"Cannot release an {typeof(Item).FullName} without specifiying its container."
            );
        (item.Container, item.IdInContainer) = (null, -1);
    }

    public void Start(BaseComponent.InitArgs initData) =>
        TemplateReference = initData.GetOwnComponent<BaseComponent>()?.TemplateReference?.SceneObject.Get<Item>();
}
