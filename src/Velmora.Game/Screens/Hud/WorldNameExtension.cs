namespace Vantor.Velmora;

/// <summary>Writes the current world's name.</summary>
public sealed class WorldNameExtension : Component, BaseMenu.IExtension
{
    public Label label = null!;

    public void Prepare(BaseMenu menu) => label.Text = PlayerModel.Get(menu.MenuManager.Context).World.worldName;
}
