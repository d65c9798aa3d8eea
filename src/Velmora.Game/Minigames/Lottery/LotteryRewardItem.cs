/*
 * Draws one winning combination and plays its two animations through uiStates. SetVisuals fills
 * the row, PlayStartAnimation brings it in after a delay, and PlayWinningAnimation marks it when a
 * card matches. The state numbers must fit the order of the states set up in uiStates.
 */
namespace Vantor.Velmora;

/// <summary>A row of the lottery's table: three symbols on a flag, and what they win.</summary>
public sealed class LotteryRewardItem : Component
{
    private const int StartState = 0;
    private const int WinningState = 1;

    public Image[] icons = [];
    public Image bgImage = null!;
    public Image extraRewardIcon = null!;
    public Label extraRewardText = null!;
    public UIStates uiStates = null!;

    public void SetVisuals(Sprite icon, Sprite flag, Perk extraPerk, float flagWidth, LevelPlayer player)
    {
        // A win is three equal symbols, so all the icons get the same sprite.
        foreach (var image in icons)
            image.Sprite = icon;
        bgImage.Sprite = flag;
        bgImage.RectNode.SetSize(RectAxis.Horizontal, flagWidth);
        extraRewardIcon.Sprite = extraPerk.GetIcon(player);
        extraRewardText.Text = extraPerk.GetAmountDescription(player);
    }

    public void PlayStartAnimation(float delay) => uiStates.DoAction((_, _) => uiStates.SetState(StartState), delay);

    /// <summary>Gives the animation's length in seconds.</summary>
    public float PlayWinningAnimation()
    {
        uiStates.SetState(WinningState);
        // The duration is that of the current state, so it has to be read after the state is set.
        return uiStates.GetCurrentStateDuration();
    }
}
