namespace Vantor.Velmora;

/// <summary>A badge that shows whether there was something to craft when its menu was prepared.</summary>
public sealed class CraftButtonNotification : Component, BaseMenu.IExtension
{
    public Graphic notificationGraphic = null!;

    public void Prepare(BaseMenu menu) =>
        notificationGraphic.Enabled = InventoryModel.Get(menu.MenuManager.Context).HasCraftableItem();
}
