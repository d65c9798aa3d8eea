namespace Vantor.Velmora;

/// <summary>One running world event in the head-up list: its icon and the charges it has left.</summary>
public sealed class GameEventView : Component
{
    public Image eventImage = null!;
    public Label remainingEventCharge = null!;
    public UIGroup canvasGroup = null!;
    public Button? button;
    public DesignerEvent<GameEventView> OnClickEvent = new();

    public string GameEventIdentifier { get; private set; } = "";

    /// <summary>The popup that explains the event, if it has one.</summary>
    public MenuManager.GenericMenuReference<OkayPopup>? Popup { get; private set; }

    public void UpdateView(
        Sprite? sprite,
        int charge,
        string gameEventIdentifier,
        MenuManager.GenericMenuReference<OkayPopup>? popup
    )
    {
        eventImage.Sprite = sprite;
        eventImage.SceneObject.SetActive(sprite is not null);
        remainingEventCharge.Text = charge.ToString();
        remainingEventCharge.SceneObject.SetActive(sprite is not null);
        canvasGroup.Alpha = 1;
        GameEventIdentifier = gameEventIdentifier;
        Popup = popup;
    }

    protected override void OnCreate() => button?.Clicked.Add(() => OnClickEvent.Raise(this));
}
