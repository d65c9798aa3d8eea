/*
 * Shows a milestone's reward and celebrates once when the bar reaches it. The bar calls Init with
 * a perk and then SetCompleted on each step of its fill; the first true value changes the look,
 * raises OnCollected and sends a copy of the card flying.
 */
namespace Vantor.Velmora;

/// <summary>A milestone's card on the score bar.</summary>
public sealed class KnifeHitRewardView : Component
{
    private const float FlightDelay = 0.5f;

    public Image seperation = null!;
    public Sprite completedBg = null!;
    public Sprite notCompletedBg = null!;
    public Image bg = null!;
    public Image rewardIcon = null!;
    public Label rewardAmount = null!;
    public Image rewardCompletedIcon = null!;
    public DesignerEvent OnCollected = new();
    public TransfromTweener transformTweener = null!;

    /// <summary>
    /// Latches the first completion, so repeated calls neither raise OnCollected nor start a flight
    /// again. Init releases it for the next reward.
    /// </summary>
    private bool _isCompleted;

    public void Init(LevelPlayer player, Perk perk)
    {
        _isCompleted = false;
        rewardIcon.Sprite = perk.GetIcon(player);
        rewardAmount.Text = perk.GetAmountDescription(player);
    }

    /// <summary>Once completed, the card stays so until it is given another reward.</summary>
    public void SetCompleted(bool isCompleted)
    {
        if (_isCompleted)
            return;
        _isCompleted = isCompleted;
        ShowCompleted(isCompleted);
        if (!isCompleted)
            return;
        OnCollected.Raise();
        FlyCopy().Forget();
    }

    private void ShowCompleted(bool isCompleted)
    {
        bg.Sprite = isCompleted ? completedBg : notCompletedBg;
        rewardCompletedIcon.SceneObject.SetActive(isCompleted);
    }

    private async Task FlyCopy()
    {
        // The wait is tied to the card's teardown, so that no copy is made from a card that is
        // gone.
        await Wait.Seconds(FlightDelay, TeardownToken);
        var copy = this.Instantiate(Transform.Parent);
        // The copy is taken from a card already marked complete, so it is set back to show the
        // plain reward as it flies. It destroys itself when the tween ends.
        copy.ShowCompleted(false);
        copy.seperation.SceneObject.SetActive(false);
        copy.transformTweener.Play(_ => copy.SceneObject.Destroy());
    }
}
