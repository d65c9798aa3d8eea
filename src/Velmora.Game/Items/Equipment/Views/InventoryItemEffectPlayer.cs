using System.Diagnostics.CodeAnalysis;

namespace Vantor.Velmora;

/// <summary>Flies pooled equipment cards across the main screen.</summary>
public sealed class InventoryItemEffectPlayer : Component, BaseMenu.IExtension
{
    public InventoryItemEffect inventoryItemEffectTemplate = null!;
    public InventoryItemEffect reverseEffectTemplate = null!;

    private Pool<InventoryItemEffect> _pool = null!;
    private Pool<InventoryItemEffect> _reversePool = null!;
    private InventoryModel _inventoryModel = null!;
    private readonly List<InventoryItemEffect> _flying = [];

    /// <summary>Counts the times the cards in the air were landed at once, so that those waiting to fly know.</summary>
    public int Landings { get; private set; }

    private RectNode Parent => (RectNode)inventoryItemEffectTemplate.Transform.Parent!;

    public static bool TryGet(BaseGameContext context, [NotNullWhen(true)] out InventoryItemEffectPlayer? player)
    {
        var mainMenu = MenuConfiguration
            .GetConfigurationFromContext(context)
            .mainMenuReference.GetMenuSafe(context.MenuManager);
        player = mainMenu.GetExtension<InventoryItemEffectPlayer>();
        return player is not null;
    }

    public void Prepare(BaseMenu menu) => _inventoryModel = InventoryModel.Get(menu.MenuManager.Context);

    /// <summary>Flies the first item of the catalogue, for trying the effect out.</summary>
    public void Play() => Play(new Item<RarityReference>(_inventoryModel.GetItemSet(0), default));

    public void Play(Item<RarityReference> item) => Play(item, _pool.New(Parent));

    /// <summary>Flies the card from a place on the board.</summary>
    public void Play(Vector3 position, Item<RarityReference> item) =>
        Play(
            item,
            _pool.New(
                Parent,
                new Pose(Utility.WorldPosToUILocalPos(Camera.Main!, position, Parent), Quaternion.Identity)
            )
        );

    /// <summary>Flies a card out of the bag to an object on the board.</summary>
    public void PlayReverse(Transform targetTransform, Item<RarityReference> item)
    {
        var effect = _reversePool.New(Parent, new Pose(Vector3.Zero, Quaternion.Identity));
        effect.itemPanel.SetItem(_inventoryModel, item);
        effect.PlayReverse(targetTransform, _reversePool.Recycle);
    }

    protected override void OnCreate() =>
        (_pool, _reversePool) = (new(inventoryItemEffectTemplate), new(reverseEffectTemplate));

    /// <summary>Puts the cards in the air into the bag now, and tells those waiting not to fly: once the page under
    /// them has changed, they hung over what it shows.</summary>
    public void Land()
    {
        Landings++;
        foreach (var effect in _flying.ToArray())
            Tween.KillAll(effect.transfromTweener.Transform, complete: true);
    }

    private void Play(Item<RarityReference> item, InventoryItemEffect effect)
    {
        effect.itemPanel.SetItem(_inventoryModel, item);
        _flying.Add(effect);
        effect.Play(landed =>
        {
            _flying.Remove(landed);
            _pool.Recycle(landed);
        });
    }
}
