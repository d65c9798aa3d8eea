/*
 * Fills one card view from a TileInfo and reports clicks to the callback that its owner gave. A
 * click changes nothing here by itself: EventCardSelectPopup answers it by calling SetSelected,
 * and calls Init again for the next offer.
 */
namespace Vantor.Velmora;

/// <summary>One event card on screen.</summary>
public sealed class EventCardUI : UIStates
{
    public const int INITIAL_STATE = 0;
    public const int SELECTED_STATE = 1;
    public const int DISABLED_STATE = 2;
    public const int REFRESH_STATE = 3;

    public Button button = null!;
    public Image cardImage = null!;
    public Image cardTypeImage = null!;
    public Label cardTitle = null!;
    public Label cardDescription = null!;

    /// <summary>What takes the colour of the card's kind, beside its title.</summary>
    public Graphic[] tintedParts = [];

    private Action<EventCardUI>? _onSelect;

    public EventCardConfiguration.TileInfo Info { get; private set; }

    public void Init(
        BaseGameContext context,
        EventCardConfiguration.TileInfo tileInfo,
        Action<EventCardUI> onSelect,
        bool refresh
    )
    {
        (_onSelect, Info) = (onSelect, tileInfo);
        cardTitle.Text = tileInfo.CardTitle;
        cardTitle.Color = tileInfo.Color;
        foreach (var part in tintedParts)
            part.Color = tileInfo.Color;
        cardImage.Sprite = tileInfo.CardImage;
        cardTypeImage.Sprite = tileInfo.CardTypeSprite;
        // Trailing white space, such as a last line break, is cut so that it adds no empty line to
        // the label.
        cardDescription.Text = tileInfo.GetDescription(GameComponent.Get(context).Character).TrimEnd();
        // Undoes the lock that SetSelected left on the button when the view served an earlier
        // offer.
        button.Interactable = true;
        button.Clicked.RemoveAddListener(OnButtonClick);
        SetState(refresh ? REFRESH_STATE : INITIAL_STATE);
    }

    /// <summary>
    /// False means passed over, not back to the initial state; the button is locked either way.
    /// </summary>
    public void SetSelected(bool selected)
    {
        SetState(selected ? SELECTED_STATE : DISABLED_STATE);
        button.Interactable = false;
    }

    /// <summary>
    /// Passes the view itself, so one handler can serve several cards and read Info from it.
    /// </summary>
    private void OnButtonClick() => _onSelect?.Invoke(this);
}
