namespace Vantor.Velmora;

/// <summary>Writes the current world's name, and its number where there is a label for it.</summary>
public sealed class WorldNameExtension : Component, BaseMenu.IExtension
{
    public Label label = null!;
    public Label? numberLabel;

    public void Prepare(BaseMenu menu)
    {
        var player = PlayerModel.Get(menu.MenuManager.Context);
        label.Text = player.World.worldName;
        numberLabel?.Text = $"World {player.WorldIndex + 1}";
    }
}
