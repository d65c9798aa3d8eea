/*
 * Shows a rival's icon and name on the board and in the vault menu, with the name set into a
 * configurable format.
 */
namespace Vantor.Velmora;

/// <summary>A rival's picture and name.</summary>
public sealed class UserView : Component
{
    public Image userIconImage = null!;
    public Label userNameLabel = null!;
    public string userNameLabelFormat = "{0}";

    public void UpdateView(Sprite userIcon, string userName)
    {
        userIconImage.Sprite = userIcon;
        userNameLabel.Text = string.Format(userNameLabelFormat, userName);
    }
}
