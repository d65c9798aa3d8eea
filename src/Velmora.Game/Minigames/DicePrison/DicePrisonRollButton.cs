/*
 * Switches the roll button between ready, rolling and dead. SetEnabled keeps the press, the dice
 * image and the label in step; Dead calls it first, because it would otherwise overwrite the death
 * label with the rolling one.
 */
namespace Vantor.Velmora;

/// <summary>The prison's roll button, which says why when it cannot be pressed.</summary>
public sealed class DicePrisonRollButton : Component
{
    public Button button = null!;
    public Image diceImage = null!;
    public Label buttonText = null!;
    public string rollText = "Roll";
    public string rollingText = "Rolling...";
    public string deadText = "DEAD!";

    public void SetEnabled(bool enabled)
    {
        button.Interactable = enabled;
        diceImage.SceneObject.SetActive(enabled);
        buttonText.Text = enabled ? rollText : rollingText;
    }

    public void Dead()
    {
        SetEnabled(false);
        buttonText.Text = deadText;
    }
}
