namespace Vantor.Velmora;

/// <summary>Shows the icon and name of the current world, or of one near it.</summary>
public sealed class WorldExtension : Component, BaseMenu.IExtension
{
    public Image? mapIcon;
    public Label? wordNameLabel;
    public int offset;

    public void Prepare(BaseMenu menu)
    {
        var context = menu.MenuManager.Context;
        var worlds = WorldConfiguration.GetConfigurationFromContext(context).worlds;
        var world = worlds[Math.Clamp(PlayerModel.Get(context).WorldIndex + offset, 0, worlds.Length - 1)];
        mapIcon?.Sprite = world.worldVisualData.mapIcon;
        wordNameLabel?.Text = world.worldName;
    }
}
