namespace Vantor.Velmora;

/// <summary>The notice on the main screen that tells each roll of a thief.</summary>
public sealed class ThiefInfoPanel : Component
{
    public Label thiefRolledText = null!;
    public Animator animator = null!;
    public string rolledTextFormat = "The thief rolled {0}!";
    public int playAnimation;

    public void PlayAnimation(int rolled)
    {
        SetRolledText(rolled);
        animator.Play(playAnimation, 0, 0);
    }

    public void SetRolledText(int rolled) => thiefRolledText.Text = string.Format(rolledTextFormat, rolled);
}
