namespace Vantor.Velmora;

/// <summary>The badge on the main screen that shows while a collection waits to be claimed.</summary>
public sealed class CardCollectionButtonNotification : Component, BaseMenu.IExtension
{
    public Graphic graphic = null!;

    private ItemSet _cardCollectionSet = null!;
    private BaseGameContext _context = null!;

    public void Prepare(BaseMenu menu)
    {
        _context = menu.MenuManager.Context;
        _cardCollectionSet = ItemConfiguration.GetConfigurationFromContext(_context).cardCollectionSet;
        SetNotificationVisibility();
    }

    public void SetNotificationVisibility() =>
        graphic.Enabled = CardCollectionDefinition.All(_cardCollectionSet).Any(each => each.IsReadyToClaim(_context));
}
