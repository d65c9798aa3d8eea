/*
 * Init dresses the popup with the current and the next world and puts the yes button in its normal
 * state. An unready player at first sees only the "not recommended" text; the stronger warning
 * appears when the caller invokes DisplayWarningPopup.
 */
namespace Vantor.Velmora;

/// <summary>Asks whether to fight the world's boss now, and warns a player who is not ready.</summary>
public sealed class FaceBossPopup : YesNoPopup
{
    private const float WarningSeconds = 0.2f;
    private const float WarningStartScale = 1.5f;

    public UIItem currentWorldView = null!;
    public UIItem nextWorldView = null!;

    /// <summary>Stands in for the next world in the last one.</summary>
    public SceneObject blackWorldView = null!;
    public UIGroup warningPopup = null!;
    public SceneObject notRecommendedText = null!;
    public Label yesButtonText = null!;
    public Sprite yesButtonDefaultSprite = null!;
    public Sprite yesButtonWarningSprite = null!;
    public string yesButtonDefaultText = "";
    public string yesButtonWarningText = "";

    public void Init(GameComponent.Data gc, bool readyForFight)
    {
        Show(currentWorldView, gc.PlayerModel.World);
        // Undoes what DisplayWarningPopup may have left on the button in an earlier showing.
        DressYesButton(yesButtonDefaultSprite, yesButtonDefaultText);
        notRecommendedText.SetActive(!readyForFight);
        warningPopup.SceneObject.SetActive(false);

        // With five worlds and WorldIndex 4, index 5 lies past the end and gives null, so the
        // black view is shown instead.
        var next = gc.WorldConfig.worlds.ElementAtOrDefault(gc.PlayerModel.WorldIndex + 1);
        blackWorldView.SetActive(next == null);
        nextWorldView.ActiveSelf = next != null;
        if (next != null)
            Show(nextWorldView, next);
    }

    public void DisplayWarningPopup()
    {
        DressYesButton(yesButtonWarningSprite, yesButtonWarningText);
        // Alpha and scale get their starting values before the object is activated, so it does not
        // flash at full size and opacity before the tweens run.
        warningPopup.Alpha = 0;
        warningPopup.Transform.LocalScale = new Vector3(WarningStartScale);
        warningPopup.SceneObject.SetActive(true);
        warningPopup.TweenAlpha(1, WarningSeconds).Eased(Ease.InCubic);
        warningPopup.Transform.TweenScale(1, WarningSeconds).Eased(Ease.OutBack);
    }

    private void DressYesButton(Sprite face, string text)
    {
        yesButton.Image?.Sprite = face;
        yesButtonText.Text = text;
    }

    private static void Show(UIItem view, World world)
    {
        // The view needs at least one image and one text.
        view.images[0].Sprite = world.worldVisualData.mapIcon;
        view.texts[0].Text = world.worldName;
    }
}
