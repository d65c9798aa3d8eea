namespace Vantor.Velmora;

/// <summary>Flies pooled cards that show a gained item.</summary>
public sealed class SpriteEffectPlayer : ItemEffectPlayer, BaseMenu.IExtension
{
    private const int MaxTrialAmount = 10;

    public SpriteEffect effectTemplate = null!;

    private Pool<SpriteEffect> _pool = null!;
    private ItemConfiguration _itemConfig = null!;

    private RectNode Parent => (RectNode)effectTemplate.Transform.Parent!;

    public void Prepare(BaseMenu menu) =>
        _itemConfig = ItemConfiguration.GetConfigurationFromContext(menu.MenuManager.Context);

    /// <summary>Flies a few draw tickets, for trying the effect out.</summary>
    public void Play() => Play(_itemConfig.DrawTicketPath, Rng.Cosmetic.Range(1, MaxTrialAmount + 1));

    public override void Play(ItemSet.ItemPath itemPath, int amount) => Play(itemPath, amount, _pool.New(Parent));

    public override void Play(ItemSet.ItemPath itemPath, int amount, Vector3 position)
    {
        var card = _pool.New(Parent);
        // As far over the point as the template stands over its own: a card on the point covered what stood there.
        card.Transform.LocalPosition =
            Utility.WorldPosToUILocalPos(Camera.Main!, position, Parent) + effectTemplate.Transform.LocalPosition;
        Play(itemPath, amount, card);
    }

    protected override void OnCreate() => _pool = new Pool<SpriteEffect>(effectTemplate);

    private void Play(ItemSet.ItemPath itemPath, int amount, SpriteEffect card)
    {
        card.UpdateView(itemPath.Item.sprite, amount);
        card.Play(OnTweenComplete);
    }

    private void OnTweenComplete(SpriteEffect card) => _pool.Recycle(card);
}
