namespace Vantor.Velmora;

/// <summary>Shows the two faces of a roll and their sum.</summary>
public sealed class MenuDiceAnimation : Component
{
    public Label leftDiceLabel = null!;
    public Label rightDiceLabel = null!;
    public Label middleDiceLabel = null!;
    public TweenPlayer animation = null!;

    /// <summary>
    /// Where the roll may show, beside it under one parent, the first preferred: each roll takes the first that leaves
    /// the board's figures and controls in sight, as the camera shows them then.
    /// </summary>
    public RectNode[] places = [];

    public void Play(int diceOne, int diceTwo)
    {
        leftDiceLabel.Text = diceOne.ToString();
        rightDiceLabel.Text = diceTwo.ToString();
        middleDiceLabel.Text = (diceOne + diceTwo).ToString();
        OverlayRoom.Place(this.RectNode, places);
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
