/*
 * A try count of 0 shows the first offer, and 1 or more the retry view, with text such as "1/3".
 * The retry view's buttons raise the popup's yes and no events, so listeners handle both views
 * alike.
 */
namespace Vantor.Velmora;

/// <summary>Offers the fight with an elite, or another try at it.</summary>
public sealed class FaceElitePopup : YesNoPopup
{
    public SceneObject defaultView = null!;
    public SceneObject tryAgainView = null!;
    public Button tryAgainButton = null!;
    public Button escapeButton = null!;
    public Label tryCountText = null!;

    public void Init(int tryCount, int maxTryCount)
    {
        defaultView.SetActive(tryCount < 1);
        tryAgainView.SetActive(tryCount > 0);
        tryCountText.Text = $"{tryCount}/{maxTryCount}";
        tryAgainButton.Clicked.RemoveAddListener(OnYesPickedEvent.Raise);
        escapeButton.Clicked.RemoveAddListener(OnNoPickedEvent.Raise);
    }
}
