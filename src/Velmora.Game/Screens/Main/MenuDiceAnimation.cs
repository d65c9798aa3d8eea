namespace Vantor.Velmora;

/// <summary>Shows the two faces of a roll and their sum.</summary>
public sealed class MenuDiceAnimation : Component
{
    public Label leftDiceLabel = null!;
    public Label rightDiceLabel = null!;
    public Label middleDiceLabel = null!;
    public TweenPlayer animation = null!;

    public void Play(int diceOne, int diceTwo)
    {
        leftDiceLabel.Text = diceOne.ToString();
        rightDiceLabel.Text = diceTwo.ToString();
        middleDiceLabel.Text = (diceOne + diceTwo).ToString();
        animation.Restart();
    }

    /// <summary>Fades the roll out at once, for what the stop it led to has to say.</summary>
    public void GiveWay()
    {
        var group = Require<UIGroup>();
        if (!animation.IsPlaying || group.Alpha <= 0)
            return;
        animation.Stop();
        group.TweenAlpha(0, 0.15f).OwnedBy(this);
    }
}
