/*
 * Presents an offer in one of two panels and reports the card taken. Init picks the panel and
 * hands each card view a callback; the card clicks and the accept button all end in Choose, which
 * marks the card, waits and raises OnSelect. The popup does not hide itself:
 * GameEventTileBehaviour does that when it hears the event.
 */
using static Vantor.Velmora.EventCardConfiguration;

namespace Vantor.Velmora;

/// <summary>Shows two event cards to choose from, or one to accept.</summary>
public sealed class EventCardSelectPopup : BaseMenu
{
    public UICollection<EventCardUI> doubleCardCollection = new();
    public SceneObject singleCardPanel = null!;
    public SceneObject doubleCardPanel = null!;
    public MeshRenderer singleCardMeshRenderer = null!;
    public Material positiveMaterial = null!;
    public Material negativeMaterial = null!;
    public UIGroup badLuckPanel = null!;
    public EventCardUI singleCard = null!;
    public Button singleCardAcceptButton = null!;
    public float menuCloseDelayAfterSelect = 0.5f;

    /// <summary>
    /// Set by the first choice and cleared only in Init, so Init must run before every new offer.
    /// </summary>
    private bool _chosen;

    /// <summary>Raised once for each offer, a moment after the choice.</summary>
    public event Action<TileInfo>? OnSelect;

    /// <summary>
    /// A null second card is what selects the single panel.
    /// </summary>
    public void Init(BaseGameContext context, TileInfo tileInfo1, TileInfo? tileInfo2)
    {
        _chosen = false;
        singleCardPanel.SetActive(tileInfo2 is null);
        doubleCardPanel.SetActive(tileInfo2 is not null);
        if (tileInfo2 is not { } second)
        {
            ShowSingle(context, tileInfo1);
            return;
        }

        // The collection is sized first because the next lines index both views.
        doubleCardCollection.Count = 2;
        doubleCardCollection[0].Init(context, tileInfo1, OnCardSelect, refresh: false);
        doubleCardCollection[1].Init(context, second, OnCardSelect, refresh: false);
    }

    private void ShowSingle(BaseGameContext context, TileInfo card)
    {
        bool negative = card.type == TileType.NEGATIVE;
        singleCard.Init(context, card, OnSingleCardSelect, refresh: false);
        singleCardAcceptButton.Clicked.RemoveAddListener(OnAcceptButtonClicked);
        badLuckPanel.Alpha = negative ? 1 : 0;
        singleCardMeshRenderer.Material = negative ? negativeMaterial : positiveMaterial;
    }

    private void OnCardSelect(EventCardUI picked)
    {
        // Every view is disabled and locked first, and Choose then marks the picked one as
        // selected; the other order would leave the picked card looking disabled.
        foreach (var view in doubleCardCollection)
            view.SetSelected(false);
        Choose(picked).Forget();
    }

    private void OnSingleCardSelect(EventCardUI view) => Choose(view).Forget();

    private void OnAcceptButtonClicked() => OnSingleCardSelect(singleCard);

    private async Task Choose(EventCardUI view)
    {
        if (_chosen)
            return;
        // Set before the wait, so another click or an accept during the delay returns at the check
        // above and OnSelect is not raised twice.
        _chosen = true;
        view.SetSelected(true);
        await Wait.Seconds(menuCloseDelayAfterSelect, TeardownToken);
        OnSelect?.Invoke(view.Info);
    }
}
